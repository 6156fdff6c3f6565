using System.Collections.Concurrent;
using SkiaSharp;

namespace SeasonHouse.Desktop.Drawing;

/// <summary>
/// One low-priority thread that rasterises pictures ahead of need: urgent jobs (a picture on
/// screen drawn from a texture of the wrong size) first, then the scene's other pictures into
/// the disk cache. Finished urgent pictures wait in <see cref="Ready"/> for the main thread,
/// which alone may turn them into textures.
/// </summary>
public sealed class BackgroundRasteriser : IDisposable
{
    private readonly PictureSources sources;
    private readonly PictureDiskCache disk;
    private readonly object gate = new();
    private readonly Queue<RasterJob> urgent = new();
    private readonly Queue<RasterJob> ahead = new();
    private readonly HashSet<(PictureKey Key, bool Upload)> queued = new();
    private readonly Thread thread;
    private bool stopping;
    private bool makingUrgent;

    public BackgroundRasteriser(PictureSources sources, PictureDiskCache disk)
    {
        this.sources = sources;
        this.disk = disk;
        thread = new Thread(Work) { IsBackground = true, Name = "pictures", Priority = ThreadPriority.BelowNormal };
        thread.Start();
    }

    public ConcurrentQueue<(RasterJob Job, SKBitmap Bitmap)> Ready { get; } = new();

    /// <summary>True while jobs are waiting or running (the bench and tests wait on it).</summary>
    public bool Busy
    {
        get
        {
            lock (gate) return queued.Count > 0;
        }
    }

    public void Request(RasterJob job)
    {
        lock (gate)
        {
            if (!queued.Add((job.Key, job.Upload))) return;
            if (job.Upload) DropUrgent(job.Id);
            (job.Upload ? urgent : ahead).Enqueue(job);
            Monitor.Pulse(gate);
        }
    }

    /// <summary>Waits, for at most <paramref name="timeout"/>, until no picture the main thread
    /// waits for is queued or being made.</summary>
    public void WaitForUrgent(TimeSpan timeout)
    {
        var until = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (gate)
        {
            for (var left = timeout.TotalMilliseconds; (urgent.Count > 0 || makingUrgent) && left > 0; left = until - Environment.TickCount64)
            {
                Monitor.Wait(gate, TimeSpan.FromMilliseconds(left));
            }
        }
    }

    /// <summary>Forgets the pictures queued ahead (the scene or the window scale changed).</summary>
    public void ClearAhead()
    {
        lock (gate)
        {
            while (ahead.TryDequeue(out var job)) queued.Remove((job.Key, false));
        }
    }

    // While a window is being resized only the newest size of a picture is worth making.
    private void DropUrgent(string id)
    {
        var keep = urgent.Where(j => j.Id != id).ToList();
        foreach (var j in urgent.Where(j => j.Id == id)) queued.Remove((j.Key, true));
        urgent.Clear();
        foreach (var j in keep) urgent.Enqueue(j);
    }

    private void Work()
    {
        while (true)
        {
            RasterJob job;
            lock (gate)
            {
                while (!stopping && urgent.Count == 0 && ahead.Count == 0) Monitor.Wait(gate);
                if (stopping) return;
                job = urgent.Count > 0 ? urgent.Dequeue() : ahead.Dequeue();
                makingUrgent = job.Upload;
            }
            try
            {
                Run(job);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // A picture the SVG library chokes on must not take the game down with it.
                sources.MarkBroken(job.Id);
            }
            finally
            {
                lock (gate)
                {
                    queued.Remove((job.Key, job.Upload));
                    makingUrgent = false;
                    Monitor.PulseAll(gate);
                }
            }
        }
    }

    private void Run(RasterJob job)
    {
        var source = sources.Get(job.Id);
        if (source == null) return;
        if (disk.Has(source.Hash, job.Width, job.Height))
        {
            if (!job.Upload) return;
            if (disk.TryLoad(source.Hash, job.Width, job.Height) is { } cached)
            {
                Ready.Enqueue((job, cached));
                return;
            }
        }
        var bitmap = SvgRasteriser.Rasterise(source.Bytes, job.Width, job.Height);
        if (bitmap == null)
        {
            sources.MarkBroken(job.Id);
            return;
        }
        disk.Store(source.Hash, bitmap);
        if (job.Upload) Ready.Enqueue((job, bitmap));
        else bitmap.Dispose();
    }

    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        thread.Join(TimeSpan.FromSeconds(5));
        while (Ready.TryDequeue(out var r)) r.Bitmap.Dispose();
    }
}

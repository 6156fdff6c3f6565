using SeasonHouse.Saving;

namespace SeasonHouse.Desktop.Saving;

/// <summary>
/// Writes the save on its own thread, so that a slow disk's flushes (tens of milliseconds on a
/// busy one) never hold up a frame. Each write is whole and durable as before; the newest store
/// replaces one not yet begun, since it holds everything the older one did. A write that fails
/// there is reported to the store (<see cref="TakeLateFailure"/>), and until a write succeeds
/// again writes are made at once on the caller's thread, so a failing disk is seen as it happens.
/// </summary>
public sealed class SaveWriter : IPreferenceStorage, IDisposable
{
    private readonly IPreferenceStorage inner;
    private readonly object gate = new();
    private readonly Thread thread;
    private Dictionary<string, int>? pending;
    private bool writing;
    private bool stopping;
    private bool failing;
    private Exception? lateFailure;

    public SaveWriter(IPreferenceStorage inner)
    {
        this.inner = inner;
        thread = new Thread(Work) { IsBackground = true, Name = "save" };
        thread.Start();
    }

    public IReadOnlyDictionary<string, int> Load() => inner.Load();

    public bool SetAside => inner.SetAside;

    public void Save(IReadOnlyDictionary<string, int> values)
    {
        lock (gate)
        {
            if (!failing)
            {
                pending = new Dictionary<string, int>(values, StringComparer.Ordinal);
                Monitor.PulseAll(gate);
                return;
            }
        }
        Settle();
        inner.Save(values);
        lock (gate) failing = false;
    }

    public Exception? TakeLateFailure()
    {
        lock (gate)
        {
            var e = lateFailure;
            lateFailure = null;
            return e;
        }
    }

    public void Settle()
    {
        lock (gate)
        {
            while (pending != null || writing) Monitor.Wait(gate);
        }
    }

    private void Work()
    {
        while (true)
        {
            Dictionary<string, int> values;
            lock (gate)
            {
                while (!stopping && pending == null) Monitor.Wait(gate);
                if (pending == null) return;
                values = pending;
                pending = null;
                writing = true;
            }
            Exception? failure = null;
            try
            {
                inner.Save(values);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failure = e;
            }
            lock (gate)
            {
                writing = false;
                if (failure != null)
                {
                    failing = true;
                    lateFailure = failure;
                }
                Monitor.PulseAll(gate);
            }
        }
    }

    /// <summary>Ends the thread once the writes handed over are done.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        thread.Join();
    }
}

using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace SeasonHouse.Desktop.Input;

/// <summary>
/// Every key and mouse button press and release the window receives, in order, from GLFW's
/// callbacks. raylib reads buttons by comparing their state once a frame, so a press and a
/// release within one frame (a touchpad tap, a zero-hold synthetic click) leave no trace there,
/// and a modifier let go before the frame is read is missed. raylib 5.5 keeps GLFW to itself,
/// so its own callbacks are found in the GLFW window (a run of seventeen function pointers with
/// raylib's pattern of set and unset ones, every set one inside raylib's code), replaced by
/// these, and called after each event, so raylib still sees everything it saw before.
/// </summary>
public sealed unsafe class WindowEvents : IInputSource
{
    // GLFW 3.4's window callbacks, in order: pos, size, close, refresh, focus, iconify, maximize,
    // framebuffer size, content scale, mouse button, cursor position, cursor enter, scroll, key,
    // character, character with modifiers, drop. 'S': raylib sets it, '-': unset, '?': either.
    private const string Pattern = "?S--SS???SSSSSS-S";
    private const int MouseButtonSlot = 9;
    private const int KeySlot = 13;
    private const int SearchSlots = 160;

    private static readonly Queue<InputEvent> Received = new();
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibMouseButton;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> raylibKey;

    private WindowEvents() { }

    /// <summary>Takes over the open window's key and button callbacks; null (and why, in
    /// <paramref name="reason"/>) where raylib's callbacks cannot be found.</summary>
    public static WindowEvents? Attach(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux())
        {
            reason = "the window's callbacks are only looked for on Linux";
            return null;
        }
        var code = RaylibCode();
        if (code.Count == 0)
        {
            reason = "raylib's code is not in the process map";
            return null;
        }
        var window = (nint*)Raylib.GetWindowHandle();
        if (window == null)
        {
            reason = "there is no window";
            return null;
        }
        var found = -1;
        for (var start = 0; start < SearchSlots && found < 0; start++)
        {
            if (Matches(window + start, code)) found = start;
        }
        if (found < 0)
        {
            reason = "raylib's callbacks are not where this build of raylib keeps them";
            return null;
        }
        var callbacks = window + found;
        raylibMouseButton = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)callbacks[MouseButtonSlot];
        raylibKey = (delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)callbacks[KeySlot];
        callbacks[MouseButtonSlot] = (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnMouseButton;
        callbacks[KeySlot] = (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)&OnKey;
        return new WindowEvents();
    }

    public void TakeEvents(List<InputEvent> into)
    {
        while (Received.TryDequeue(out var e)) into.Add(e);
    }

    private static bool Matches(nint* slots, List<(nint Start, nint End)> code)
    {
        for (var i = 0; i < Pattern.Length; i++)
        {
            var p = slots[i];
            var inCode = code.Any(r => p >= r.Start && p < r.End);
            var ok = Pattern[i] switch
            {
                'S' => inCode,
                '-' => p == 0,
                _ => p == 0 || inCode,
            };
            if (!ok) return false;
        }
        return true;
    }

    private static List<(nint Start, nint End)> RaylibCode()
    {
        var ranges = new List<(nint, nint)>();
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 6 || !parts[1].Contains('x') || !parts[5].EndsWith("/libraylib.so", StringComparison.Ordinal)) continue;
            var bounds = parts[0].Split('-');
            ranges.Add(((nint)long.Parse(bounds[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture), (nint)long.Parse(bounds[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture)));
        }
        return ranges;
    }

    // GLFW's actions: 0 release, 1 press, 2 key repeat (not an event of its own here).
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        raylibMouseButton(window, button, action, mods);
        if (action is 0 or 1) Received.Enqueue(new InputEvent(InputDevice.Mouse, button, action == 1, (InputMods)mods, Raylib.GetMousePosition()));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        raylibKey(window, key, scancode, action, mods);
        if (action is 0 or 1 && key >= 0) Received.Enqueue(new InputEvent(InputDevice.Key, key, action == 1, (InputMods)mods, Raylib.GetMousePosition()));
    }
}

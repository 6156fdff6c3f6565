using System.Numerics;
using SDL;
using SeasonHouse.Controls;
using SeasonHouse.Scene;
using SeasonHouse.Services;
using static SDL.SDL3;

namespace SeasonHouse.Desktop.Input;

/// <summary>
/// Every gamepad SDL knows (its mapping database names the buttons by place), opened as it is
/// plugged in and closed as it is pulled out. The pad used last gives the left stick and trigger
/// and <see cref="Kind"/>, which names its buttons in the prompts (the host hands it to the game).
/// </summary>
public sealed unsafe class Gamepads : IGamepadSource, IDisposable
{
    private readonly ILog log;
    private readonly Dictionary<SDL_JoystickID, nint> open = new();
    private SDL_JoystickID last;

    public Gamepads(ILog log) => this.log = log;

    /// <summary>The kind of the pad used (or plugged in) last, by SDL's type of it; Xbox-style
    /// where SDL cannot tell, as the game names buttons by their place on such a pad.</summary>
    public PadType Kind { get; private set; }

    public bool Connected => open.Count > 0;

    public Vector2 LeftStick
    {
        get
        {
            if (!open.TryGetValue(last, out var pad)) return Vector2.Zero;
            var p = (SDL_Gamepad*)pad;
            return new Vector2(SDL_GetGamepadAxis(p, SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX), SDL_GetGamepadAxis(p, SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY)) / short.MaxValue;
        }
    }

    public float LeftTrigger => open.TryGetValue(last, out var pad)
        ? SDL_GetGamepadAxis((SDL_Gamepad*)pad, SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER) / (float)short.MaxValue
        : 0f;

    public void Added(SDL_JoystickID id)
    {
        if (open.ContainsKey(id)) return;
        var pad = SDL_OpenGamepad(id);
        if (pad == null)
        {
            log.Warn($"a gamepad cannot be opened ({SDL_GetError()})");
            return;
        }
        open[id] = (nint)pad;
        log.Info($"gamepad: {SDL_GetGamepadName(pad)} ({KindOf(SDL_GetGamepadType(pad))})");
        Used(id);
    }

    public void Removed(SDL_JoystickID id)
    {
        if (!open.Remove(id, out var pad)) return;
        SDL_CloseGamepad((SDL_Gamepad*)pad);
        if (id == last && open.Count > 0) Used(open.Keys.First());
    }

    /// <summary>A button or the stick of this pad moved.</summary>
    public void Used(SDL_JoystickID id)
    {
        if (id == last || !open.TryGetValue(id, out var pad)) return;
        last = id;
        Kind = KindOf(SDL_GetGamepadType((SDL_Gamepad*)pad));
    }

    public static PadType KindOf(SDL_GamepadType type) => type switch
    {
        SDL_GamepadType.SDL_GAMEPAD_TYPE_PS3 or SDL_GamepadType.SDL_GAMEPAD_TYPE_PS4 or SDL_GamepadType.SDL_GAMEPAD_TYPE_PS5 => PadType.PlayStation,
        SDL_GamepadType.SDL_GAMEPAD_TYPE_NINTENDO_SWITCH_PRO or SDL_GamepadType.SDL_GAMEPAD_TYPE_NINTENDO_SWITCH_JOYCON_LEFT
            or SDL_GamepadType.SDL_GAMEPAD_TYPE_NINTENDO_SWITCH_JOYCON_RIGHT or SDL_GamepadType.SDL_GAMEPAD_TYPE_NINTENDO_SWITCH_JOYCON_PAIR
            or SDL_GamepadType.SDL_GAMEPAD_TYPE_GAMECUBE => PadType.Nintendo,
        _ => PadType.Xbox,
    };

    /// <summary>The game's button at an SDL button's place, if the game reads it.</summary>
    public static PadButton? ButtonOf(SDL_GamepadButton button) => button switch
    {
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH => PadButton.A,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST => PadButton.B,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST => PadButton.X,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_NORTH => PadButton.Y,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => PadButton.LB,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => PadButton.RB,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START => PadButton.Start,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_BACK => PadButton.Select,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP => PadButton.Up,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN => PadButton.Down,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT => PadButton.Left,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT => PadButton.Right,
        _ => null,
    };

    public void Dispose()
    {
        foreach (var pad in open.Values) SDL_CloseGamepad((SDL_Gamepad*)pad);
        open.Clear();
    }
}

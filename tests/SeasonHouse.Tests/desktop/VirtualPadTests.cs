using SDL;
using SeasonHouse.Controls;
using SeasonHouse.Desktop.Input;
using SeasonHouse.Scene;
using SeasonHouse.Services;
using static SDL.SDL3;

namespace SeasonHouse.Tests.Desktop;

/// <summary>A gamepad as SDL sees one plugged in (its virtual joystick, mapped as a standard pad):
/// it is opened as it arrives, its A button presses the ringed control, and it is let go
/// as it is pulled out. No window is needed: pads send events in the background here.</summary>
public sealed unsafe class VirtualPadTests
{
    [Fact]
    public void A_plugged_in_pads_A_button_presses_the_ringed_control()
    {
        SDL_SetHint(SDL_HINT_JOYSTICK_ALLOW_BACKGROUND_EVENTS, "1");
        Assert.True(SDL_Init(SDL_InitFlags.SDL_INIT_GAMEPAD), SDL_GetError());
        try
        {
            // The menu opens with its ring on Resume.
            var rig = HouseRig.InGame();
            var game = rig.Game;
            var controls = rig.Component<PlayerControls>("PlayerControls");
            game.PressKey("F1");
            game.Step();
            Assert.Equal("MenuResume", controls.Focused?.Name);
            using var pads = new Gamepads(new MemoryLog());
            var queue = new EventQueue(pads, () => 1f);
            var router = new InputRouter();
            var events = new List<InputEvent>();
            void Pass()
            {
                events.Clear();
                queue.Take(events);
                router.Route(game, events, p => p, 0, actions =>
                {
                    foreach (var key in actions.GameKeys) game.PressKey(key);
                });
                game.Step();
            }

            var desc = new SDL_VirtualJoystickDesc
            {
                version = (uint)sizeof(SDL_VirtualJoystickDesc),
                type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
                nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT,
                naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT,
            };
            var id = SDL_AttachVirtualJoystick(&desc);
            Assert.True(id != 0, SDL_GetError());
            var joystick = SDL_OpenJoystick(id);
            Pass();
            Assert.True(pads.Connected, "the pad plugged in was not opened");

            SDL_SetJoystickVirtualButton(joystick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, true);
            Pass();
            SDL_SetJoystickVirtualButton(joystick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, false);
            Pass();
            Pass();
            Assert.False(controls.MenuOpen, "A did not press Resume");
            Assert.Equal(PadType.Xbox, pads.Kind);

            SDL_CloseJoystick(joystick);
            SDL_DetachVirtualJoystick(id);
            Pass();
            Assert.False(pads.Connected, "the pad pulled out is still held");
        }
        finally
        {
            SDL_Quit();
        }
    }
}

using System.Numerics;
using SeasonHouse.Scene;

namespace SeasonHouse.Desktop.Input;

/// <summary>A click is a tap only when the button goes down and comes up on the same control,
/// as a phone button does: sliding off a control cancels it. A click that goes down and comes up
/// on no control at all is a tap on nothing, which the game answers where the picture invites
/// one (the caption strip's empty places).</summary>
public sealed class PointerTaps
{
    private bool pressedOnCanvas;
    private SceneObject? pressed;

    /// <summary>The mouse went down at a canvas pixel (null: over the bars).</summary>
    public void Press(Game game, Vector2? canvasPixel)
    {
        pressedOnCanvas = canvasPixel != null;
        pressed = canvasPixel is { } p ? game.HitTest(Canvas.FromScreen(p.X, p.Y)).Target : null;
    }

    /// <summary>The mouse came up; returns the canvas pixel to tap, if the click counts.</summary>
    public Vector2? Release(Game game, Vector2? canvasPixel)
    {
        var down = pressed;
        var onCanvas = pressedOnCanvas;
        pressed = null;
        pressedOnCanvas = false;
        if (!onCanvas || canvasPixel is not { } p) return null;
        return ReferenceEquals(game.HitTest(Canvas.FromScreen(p.X, p.Y)).Target, down) ? p : null;
    }
}

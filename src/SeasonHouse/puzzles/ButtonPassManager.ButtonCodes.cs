using SeasonHouse.Scene;

namespace SeasonHouse.Puzzles;

// The button codes: buttons sharing one display that shows the button pressed, the order of
// presses recognised through the code alone.
public sealed partial class ButtonPassManager
{
    private const float ButtonShowTime = 0.2f;

    /// <summary>A button-code board: its display, the display's pictures (0 idle, k button k),
    /// the delayed call that sets it idle again (none for a display that keeps the last
    /// button), and the step rule of button 1, 2, ….</summary>
    private sealed record CodeBoard(
        Func<ButtonPassManager, SceneObject> Display,
        Func<ButtonPassManager, Picture[]> Pictures,
        string? Reset,
        StepRule[] Steps);

    // Buttons 1, 2, 2, 1, 2.
    private static readonly CodeBoard Button1 = new(m => m.Button1_Go, m => m.Button1_Sp, nameof(Button1_MODORU),
        [StepRule.Else(1, (3, 4)), StepRule.Else(0, (1, 2), (2, 3), (4, 5))]);

    // Buttons 3, 1, 2, 1, 3; no two presses in a row are the same, as this display needs.
    private static readonly CodeBoard Button2 = new(m => m.Button2_Go, m => m.Button2_Sp, null,
        [StepRule.Else(0, (1, 2), (3, 4)), StepRule.Else(0, (2, 3)), StepRule.Else(1, (4, 5))]);

    // Buttons 1, 2, 3, 4, then 1, 3 or 4; button 2 after that gives 6, which no lock takes.
    private static readonly CodeBoard Button3 = new(m => m.Button3_Go, m => m.Button3_Sp, nameof(ButtonPass3_MODORU),
        [StepRule.Else(0, (0, 1), (4, 5)), StepRule.Else(0, (1, 2), (5, 6)), StepRule.Else(0, (2, 3), (4, 5)), StepRule.Else(0, (3, 4), (4, 5))]);

    // The firework lock's dots count the bursts of the attempt, five to a row; they say how many
    // were entered, never whether they were right.
    private int burstsEntered;

    public void Button1_1() => CountBurst(PressCode(Button1, 1));
    public void ButtonPass1_2() => CountBurst(PressCode(Button1, 2));

    public void AButtonPass2_1() => PressCode(Button2, 1);
    public void AButtonPass2_2() => PressCode(Button2, 2);
    public void AButtonPass2_3() => PressCode(Button2, 3);
    public void Button2_MODORU() => ShowIdle(Button2);

    public void ButtonPass3_1() => PressCode(Button3, 1);
    public void ButtonPass3_2() => PressCode(Button3, 2);
    public void ButtonPass3_3() => PressCode(Button3, 3);
    public void ButtonPass3_4() => PressCode(Button3, 4);

    private void Button1_MODORU() => ShowIdle(Button1);
    private void ButtonPass3_MODORU() => ShowIdle(Button3);

    // A display that resets itself takes a press only while idle (one press per 0.2 s); the
    // one that keeps the last button refuses only that button again. A refused press leaves no trace.
    private bool PressCode(CodeBoard board, int button)
    {
        var display = board.Display(this);
        var pictures = board.Pictures(this);
        var refused = board.Reset != null ? !Shows(display, pictures, 0) : Shows(display, pictures, button);
        if (refused) return false;
        ShowElement(display, pictures, button);
        audioSource.PlayOneShot(push1);
        if (board.Reset != null) Invoke(board.Reset, ButtonShowTime);
        buttonNo = board.Steps[button - 1].Next(buttonNo);
        return true;
    }

    private void CountBurst(bool entered)
    {
        if (!entered) return;
        burstsEntered = burstsEntered % 5 + 1;
        ShowElement(Button1Dots_Go, Button1Dots_Sp, burstsEntered);
    }

    private void ShowIdle(CodeBoard board) => ShowElement(board.Display(this), board.Pictures(this), 0);
}

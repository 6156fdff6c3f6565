namespace SeasonHouse.Puzzles;

// The flip board, whose ladder of arrangements steps the code to 5, and the OK button, which
// checks the first symbol board against a fixed answer.
public sealed partial class ButtonPassManager
{
    private const int Panels = 6;
    private const float OkShowTime = 0.2f;

    // Arrangements 1 … 5, panels 0 1 2 on top and 3 4 5 below (1 = shown): from all hidden,
    // the turns 2, 5, 0, 3 that the clue in the house shows.
    private static readonly int[][] FlipLadder =
    [
        [0, 0, 0, 0, 0, 0],
        [0, 0, 1, 0, 0, 0],
        [0, 0, 1, 0, 0, 1],
        [1, 0, 1, 0, 0, 1],
        [1, 0, 1, 1, 0, 1],
    ];

    // Pieces 0 … 3 of the first symbol board must show these elements of Change1_Sp.
    private static readonly int[] OkAnswer = [3, 2, 5, 7];

    public void Push_Omoteura_1() => Omoteura_Change(0);
    public void Push_Omoteura_2() => Omoteura_Change(1);
    public void Push_Omoteura_3() => Omoteura_Change(2);
    public void Push_Omoteura_4() => Omoteura_Change(3);
    public void Push_Omoteura_5() => Omoteura_Change(4);
    public void Push_Omoteura_6() => Omoteura_Change(5);

    public void Omoteura_Miss() => HidePanels();

    public void AAPush_OK() => CheckOk();

    private void Omoteura_Change(int OmoteuraNo)
    {
        if (!HasPiece(Omoteura_Go, Omoteura_In, OmoteuraNo) || Rooms.t1open != 0) return;
        SetShown(Omoteura_Go, Omoteura_In, OmoteuraNo, Omoteura_In[OmoteuraNo] == 0);
        buttonNo = FlipCode();
        audioSource.PlayOneShot(push2);
    }

    // All hidden always starts the ladder at 1; each later arrangement counts only straight
    // after the one before it; anything else is 0.
    private int FlipCode()
    {
        for (var step = 1; step <= FlipLadder.Length; step++)
        {
            if ((step == 1 || buttonNo == step - 1) && PanelsShow(FlipLadder[step - 1])) return step;
        }
        return 0;
    }

    private bool PanelsShow(int[] arrangement)
    {
        for (var i = 0; i < Panels; i++)
        {
            var shown = i < Omoteura_In.Length && Omoteura_In[i] != 0;
            if (shown != (arrangement[i] == 1)) return false;
        }
        return true;
    }

    private void HidePanels()
    {
        for (var i = 0; i < Panels; i++) SetShown(Omoteura_Go, Omoteura_In, i, false);
    }

    // No lock guards the OK button: every tap lights it, checks and sounds.
    private void CheckOk()
    {
        Ok_Go.SetActive(true);
        if (ShowsAll(Change1_Go, _ => Change1_Sp, OkAnswer)) buttonNo = 1;
        audioSource.PlayOneShot(push1);
        Invoke(nameof(CHANGE1_MODORU), OkShowTime);
    }

    private void CHANGE1_MODORU() => Ok_Go.SetActive(false);
}

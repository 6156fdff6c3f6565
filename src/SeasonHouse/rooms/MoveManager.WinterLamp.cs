using SeasonHouse.Scene;

namespace SeasonHouse.Rooms;

public sealed partial class MoveManager
{
    // The step after lamp step n (row n − 1): the last one starts the loop over.
    private static readonly string[] NextLampStep = ["HUYUDENKI_2", "HUYUDENKI_3", "HUYUDENKI_4", "HUYUDENKI_5", "HUYUDENKI_6", "HUYUDENKI_1"];

    /// <summary>The winter lamp's switch: it stays on for good, and the view fades back to the room.</summary>
    public void AAAAhuyudeki()
    {
        Huyudenkisw_Go.SetActive(true);
        NoBack2_In = 1;
        Huyudenki_in = 1;
        AAAFADE_0();
        HUYUDENKI_1();
        Invoke(nameof(HUYUDENKI_0), 2.0f);
    }

    private void HUYUDENKI_0() => NoBack2_In = 0;

    /// <summary>Starts the lamp's loop: its first picture for 2 s, then five more for 1 s each.</summary>
    public void HUYUDENKI_1() => LampFrame(1, 2.0f);

    private void HUYUDENKI_2() => LampFrame(2, 1.0f);
    private void HUYUDENKI_3() => LampFrame(3, 1.0f);
    private void HUYUDENKI_4() => LampFrame(4, 1.0f);
    private void HUYUDENKI_5() => LampFrame(5, 1.0f);
    private void HUYUDENKI_6() => LampFrame(6, 1.0f);

    private void LampFrame(int step, float seconds)
    {
        Huyudenki_Go.GetComponent<Image>()!.Picture = Huyudenki_Sp[step - 1];
        Invoke(NextLampStep[step - 1], seconds);
    }
}

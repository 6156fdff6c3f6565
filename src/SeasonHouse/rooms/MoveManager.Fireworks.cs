using SeasonHouse.Scene;

namespace SeasonHouse.Rooms;

public sealed partial class MoveManager
{
    // Five bursts, each 2.5 s in the sky, then a pause; a cycle lasts 8.9 s and never stops.
    private const float BurstSeconds = 2.5f;
    // What follows burst n (row n − 1), and when; after the fifth a new cycle begins.
    private static readonly (string Step, float Seconds)[] AfterBurst =
        [("HANABI_2", 0.9f), ("HANABI_3", 0.8f), ("HANABI_4", 0.8f), ("HANABI_5", 0.9f), ("HANABI_0", 3.0f)];
    private static readonly string[] BurstEnds = ["HANABIKIE_1", "HANABIKIE_2", "HANABIKIE_3", "HANABIKIE_4", "HANABIKIE_5"];

    /// <summary>Starts a cycle of the fireworks; heard only in the fireworks view.</summary>
    public void HANABI_0()
    {
        Invoke(nameof(HANABI_1), BurstSeconds);
        if (wallNo == "HANABI") audioSource.PlayOneShot(Hanabi1_Oto);
    }

    private void HANABI_1()
    {
        Burst(1);
        if (wallNo == "HANABI") audioSource.PlayOneShot(Hanabi2_Oto);
    }

    private void HANABI_2() => Burst(2);
    private void HANABI_3() => Burst(3);
    private void HANABI_4() => Burst(4);
    private void HANABI_5() => Burst(5);

    private void HANABIKIE_1() => PHanabi1_Go.SetActive(false);
    private void HANABIKIE_2() => PHanabi2_Go.SetActive(false);
    private void HANABIKIE_3() => PHanabi3_Go.SetActive(false);
    private void HANABIKIE_4() => PHanabi4_Go.SetActive(false);
    private void HANABIKIE_5() => PHanabi5_Go.SetActive(false);

    private void Burst(int n)
    {
        BurstObject(n).SetActive(true);
        Invoke(AfterBurst[n - 1].Step, AfterBurst[n - 1].Seconds);
        Invoke(BurstEnds[n - 1], BurstSeconds);
    }

    private SceneObject BurstObject(int n) => n switch
    {
        1 => PHanabi1_Go,
        2 => PHanabi2_Go,
        3 => PHanabi3_Go,
        4 => PHanabi4_Go,
        _ => PHanabi5_Go,
    };
}

using SeasonHouse.Scene;

namespace SeasonHouse.Rooms;

public sealed partial class MoveManager
{
    /// <summary>Every frame: save the flags and set every object that follows the view and
    /// the flags to its state, with no memory of the previous frame.</summary>
    // It only shows the game's state: nothing to do again until something else changes.
    protected internal override double StillUntil => double.PositiveInfinity;

    protected internal override void Update()
    {
        PMove_Go.SetLocalPosition(2000, LayerY);
        SaveFlags();
        LeftRightBack.SetLocalPosition(wallNo == StartRoom ? -3000 : -500, -170);
        SyncMusic();
        No_Back.SetActive(NoBack_In == 1 || NoBack2_In == 1);
        Hosi1_Go.SetActive(hosi_in == 1);
        Hosi2_Go.SetActive(hosi_in == 1);
        PlaceLayers();
        PSakura_Go.SetActive(zebo_in == 1);
        PYuki_Go.SetActive(zebo_in == 4);
        ShowPicture(Zeboe2_Go, Zeboe2Hiki_Go, zeboe2_in);
        ShowPicture(Zeboe3_Go, Zeboe3Hiki_Go, zeboe3_in);
        ShowPicture(Zeboe4_Go, Zeboe4Hiki_Go, zeboe4_in);
    }

    private const float LayerY = 312;

    private void SyncMusic()
    {
        var seasonal = BGM_In == 0;
        HaruBGM.SetActive(seasonal && zebo_in == 1);
        NatuBGM.SetActive(seasonal && zebo_in == 2);
        AkiBGM.SetActive(seasonal && zebo_in == 3);
        HuyuBGM.SetActive(seasonal && zebo_in == 4);
        BGM2.SetActive(!seasonal);
    }

    private void PlaceLayers()
    {
        // With reduced motion the bursts go on in the sky unseen, and the still row tells their order.
        var still = PHanabiStill_Go != null && Game.Player.Settings.ReducedMotion;
        var fireworks = wallNo == "HANABI" && !still;
        Place(PHanabi1_Go, fireworks);
        Place(PHanabi2_Go, fireworks);
        Place(PHanabi3_Go, fireworks);
        Place(PHanabi4_Go, fireworks);
        Place(PHanabi5_Go, fireworks);
        if (PHanabiStill_Go != null) Place(PHanabiStill_Go, still && wallNo == "HANABI");
        // The candle flames go out of the picture once the candle (item 17) has been taken.
        var candleLit = Items.haveItem17 == 0;
        Place(PCandle1_Go, candleLit && wallNo == "CANDLE");
        Place(PCandle2_Go, candleLit && wallNo == "TIGAI");
        var winterCandles = wallNo == "CANDLEPASSOPEN";
        Place(PHuyuCandle1_Go, winterCandles);
        Place(PHuyuCandle2_Go, winterCandles);
        Place(PHuyuCandle3_Go, winterCandles);
        Place(PHuyuCandle4_Go, winterCandles);
        Place(PHuyuCandle5_Go, winterCandles);
        Place(PSakura_Go, wallNo is "NIWA" or "IKE" or "ENGAWA" or "AKARI" or "DESK1");
        Place(PYuki_Go, wallNo == WinterRoom);
        Place(PTuki_Go, wallNo == "MARUOPEN");
    }

    private static void Place(SceneObject layer, bool onScreen) => layer.SetLocalPosition(onScreen ? 0 : 1000, LayerY);

    private static void ShowPicture(SceneObject picture, SceneObject partner, int flag)
    {
        picture.SetActive(flag == 1);
        partner.SetActive(flag == 1);
    }
}

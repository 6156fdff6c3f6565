namespace SeasonHouse.Tools.HouseGen;

/// <summary>The picture ids of the fades, the shoji, the winter lamp, and the effect layers over the view frame.</summary>
public static class Effects
{
    public static string Fade(int chain, int i) => $"art/fx/fade{(chain == 1 ? "" : "2")}_{i:00}.svg";
    public static string Shoji(int i) => $"art/fx/shoji_{i}.svg";
    public static string Lamp(int i) => $"art/fx/lamp_{i}.svg";
    public const string LampOff = "art/fx/lamp_off.svg";
    public static string Burst(int i) => $"art/fx/hanabi_{i}.svg";
    public static string WinterCandle(int i) => $"art/fx/wintercandle_{i}.svg";
    public const string Sakura = "art/fx/sakura.svg";
    public const string Yuki = "art/fx/yuki.svg";
    public const string Tuki = "art/fx/tuki.svg";
    public const string BurstsStill = "art/fx/hanabi_still.svg";
    public const string LanternFlame = "art/fx/candle_lantern.svg";
    public const string ShelfFlame = "art/fx/candle_shelf.svg";
    public const string Nothing = "art/fx/none.svg";
}

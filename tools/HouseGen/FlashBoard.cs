namespace SeasonHouse.Tools.HouseGen;

/// <summary>A board of lights that flash when pressed: its close-up, the handlers of its spots
/// (<see cref="Handler"/> and the light's number), its lights' objects and marks, and the lock
/// its code feeds. Each light has a press mark over it (<see cref="Mark"/>).</summary>
public sealed record FlashBoard(string View, string Caption, string Handler, string Light, string[] Marks, int Lock)
{
    public string LightName(int k) => Light + (k + 1);

    public string Mark(int k) => LightName(k) + "Press";
}

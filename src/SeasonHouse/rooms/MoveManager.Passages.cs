using SeasonHouse.Help;
using SeasonHouse.Scene;
using SeasonHouse.Words;

namespace SeasonHouse.Rooms;

public sealed partial class MoveManager
{
    /// <summary>The season-panel place in the tower: brings out the picture of the first
    /// placed panel whose picture is still hidden, one per tap.</summary>
    public void AAAAZebopanel()
    {
        if (!Picture2Pending(this) && !Picture3Pending(this) && !Picture4Pending(this)) return;
        AAAFADE_0();
        NoBack2_In = 1;
    }

    /// <summary>The stars, once the plant has reached its last stage.</summary>
    public void AAHosi_0()
    {
        if (Items.Plant_In[3] != 1 || hosi_in != 0) return;
        NoBack2_In = 1;
        Invoke(nameof(AAAFADE_0), 2.0f);
        Invoke(nameof(HOSI_1), 4.0f);
    }

    private void HOSI_1()
    {
        NoBack2_In = 0;
        hosi_in = 1;
        // The fade carried the player from the pot to the calendar close-up: say why, and where Back goes.
        CaptionStrip.Say(Game, GameText.StarsOut);
    }

    private void ZEBO2() => BringOutPicture(Zeboe2_Go, ref zeboe2_in);

    private void ZEBO3() => BringOutPicture(Zeboe3_Go, ref zeboe3_in);

    private void ZEBO4() => BringOutPicture(Zeboe4_Go, ref zeboe4_in);

    private void BringOutPicture(SceneObject picture, ref int shown)
    {
        NoBack2_In = 0;
        picture.SetActive(true);
        shown = 1;
    }
}

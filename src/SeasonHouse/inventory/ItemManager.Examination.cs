using SeasonHouse.Help;
using SeasonHouse.Scene;
using SeasonHouse.Words;

namespace SeasonHouse.Inventory;

// The close-up of the item in the selected slot. The view is open while Item_Panel stands on
// screen; it keeps no flag of its own.
public sealed partial class ItemManager
{
    /// <summary>Opens the close-up of the item held. With nothing held it opens on the picture it
    /// showed last, and a line beside Back says so, since the bar marks no item.</summary>
    public void Push_About_Item()
    {
        ShowPanel();
        var item = item_Flame_Set is >= 1 and <= 10 ? ShownItem(item_Flame_Set) : 0;
        if (item == 0)
        {
            CaptionStrip.Say(Game, GameText.NothingHeld);
            return;
        }
        ExaminedImage.Picture = about_Item[ExaminedElement(item)];
        // A used-up item can still be held and looked at; the line tells it has done its part.
        if (CoverShown(item_Flame_Set)) CaptionStrip.Say(Game, GameText.UsedUp);
    }

    /// <summary>A tap on the picture: item 8 changes in two steps, item 14 in one.</summary>
    public void Push_About_Item_Change()
    {
        if (Shows(38))
        {
            // The in-between picture is never saved: closing on it means tapping again.
            ExaminedImage.Picture = about_Item[37];
            audioSource.PlayOneShot(push1);
            // The card still reads as the closed box's; the line says what the tap did.
            CaptionStrip.Say(Game, GameText.BoxLidOpen);
        }
        else if (Shows(37))
        {
            nezihako2_In = 1;
            Save();
            ExaminedImage.Picture = about_Item[36];
            audioSource.PlayOneShot(ItemGet);
            CaptionStrip.Say(Game, GameText.BoxOpened);
        }
        if (Shows(14) && kami_In == 0)
        {
            kami_In = 1;
            Save();
            ExaminedImage.Picture = about_Item[35];
            audioSource.PlayOneShot(Kami_Oto);
        }
    }

    public void Push_About_Item_End()
    {
        if (NoBack_In != 0) return;
        Item_Panel.SetLocalPosition(-500, 0);
        About_Item_Modori.SetActive(false);
    }

    private Image ExaminedImage => About_Item.GetComponent<Image>()!;

    private void OpenExamination(int element)
    {
        ShowPanel();
        ExaminedImage.Picture = about_Item[element];
    }

    private void ShowPanel()
    {
        Item_Panel.SetLocalPosition(0, 40);
        About_Item_Modori.SetActive(true);
    }

    private bool Shows(int element) =>
        about_Item[element] is { } picture && ReferenceEquals(ExaminedImage.Picture, picture);

    // The close-up of item 6, 8 or 14 follows what has been done with it.
    private int ExaminedElement(int item) => item switch
    {
        6 => water_In == 1 ? 39 : 6,
        8 when nezihako1_In == 1 && nezihako2_In == 1 => 36,
        8 when nezihako1_In == 1 && nezihako2_In == 0 => 38,
        14 => kami_In == 1 ? 35 : 14,
        _ => item,
    };
}

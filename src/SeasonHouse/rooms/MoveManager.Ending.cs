/*
 * Plays the ending as a chain of delayed calls. Once door is 1, a tap on it starts the fade-out;
 * CLEAR_Display follows after 4.5 s, congratulation 4 s later and OPENURL another 4 s later, 12.5
 * s in all.
 */
namespace SeasonHouse.Rooms;

public sealed partial class MoveManager
{
    /// <summary>The front door: the last item unlocks it, the next tap ends the game.</summary>
    public void AApushButton_Door()
    {
        if (Items.haveItem24 == 1 && Items.item_Flame_Set == 4 && door == 0)
        {
            audioSource.PlayOneShot(lastunlock);
            door = 1;
        }
        else if (door == 1)
        {
            Clear_fadeout.SetActive(true);
            Invoke(nameof(CLEAR_Display), 4.5f);
        }
    }

    public void CLEAR_Display()
    {
        BGM_In = 1;
        Title_Clear.SetLocalPosition(500, 0);
        Clear_fadein.SetActive(true);
        Invoke(nameof(congratulation), 4.0f);
        audioSource.PlayOneShot(clearsong);
    }

    public void congratulation()
    {
        Congratulation.SetActive(true);
        Invoke(nameof(OPENURL), 4.0f);
    }

    public void OPENURL() => OPENURL_Gamen.SetActive(true);

    public void AAPush_Another() => Game.LoadScene("TitleScene");

    public void AAPush_Review() => Game.Browser.Open(Game.Settings.StorePageUrl);

    /// <summary>
    /// Switches between 0 and 1; a value other than 0 becomes 0.
    /// </summary>
    public void AABgmOnOff() => BGM_In = BGM_In == 0 ? 1 : 0;
}

using SeasonHouse.Scene;

namespace SeasonHouse.Rooms;

public sealed partial class MoveManager
{
    private static readonly string[] NextDoorStep = ["MOVE_2", "MOVE_3", "MOVE_4", "MOVE_5"];

    // The fireworks always run; the fountain and the lamp come back as they were left.
    private void StartAnimations()
    {
        HANABI_0();
        if (sisiodosi_in == 1) Sisiodosi_Go[2].SetActive(true);
        if (Huyudenki_in == 1)
        {
            Huyudenkisw_Go.SetActive(true);
            HUYUDENKI_1();
        }
    }

    /// <summary>The bamboo fountain, with water drawn and the water's slot selected.</summary>
    public void AAASISIODOSI()
    {
        if (Items.water_In != 1 || Items.item_Flame_Set != 6) return;
        Sisiodosi_Go[0].SetActive(true);
        audioSource.PlayOneShot(Water_Oto);
        Invoke(nameof(SISIODOSI_1), 2.0f);
        NoBack_In = 1;
    }

    private void SISIODOSI_1()
    {
        Sisiodosi_Go[1].SetActive(true);
        Invoke(nameof(SISIODOSI_2), 0.5f);
    }

    private void SISIODOSI_2()
    {
        Sisiodosi_Go[2].SetActive(true);
        audioSource.PlayOneShot(Sisiodosi_Oto);
        audioSource.PlayOneShot(unlock);
        NoBack_In = 0;
        sisiodosi_in = 1;
    }

    /// <summary>The door swings open over five pictures; it is left open.</summary>
    public void AButton_Move()
    {
        audioSource.PlayOneShot(open);
        Invoke(nameof(MOVE_1), 0.18f);
    }

    private void MOVE_1()
    {
        Display();
        DoorFrame(1);
        audioSource.PlayOneShot(Gi_Oto);
    }

    private void MOVE_2() => DoorFrame(2);
    private void MOVE_3() => DoorFrame(3);
    private void MOVE_4() => DoorFrame(4);
    private void MOVE_5() => DoorFrame(5);

    private void DoorFrame(int step)
    {
        DoorMove_Go.GetComponent<Image>()!.Picture = DoorMove_Sp[step];
        if (step < 5) Invoke(NextDoorStep[step - 1], 0.2f);
    }

    public void AAPush_Book1_1() => TurnPage(page => (page + 1) % Book1_Sp.Length);

    // Leafing back from the cover opens the first page rather than jumping to the last.
    public void AAPush_Book1_2() => TurnPage(page => page == 0 ? 1 : page - 1);

    private void TurnPage(Func<int, int> next)
    {
        var image = Book1_Go.GetComponent<Image>()!;
        var page = Array.FindIndex(Book1_Sp, p => ReferenceEquals(p, image.Picture));
        if (page >= 0) image.Picture = Book1_Sp[next(page)];
        audioSource.PlayOneShot(book_Oto);
    }
}

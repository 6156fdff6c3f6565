/*
 * Handles taps on the spots of the rooms by changing the current view. The one-line handlers hand
 * their own name to Enter, which reads the matching row of Hotspots, checks its guard and calls
 * Show. The handlers with a body of their own do something more than a row can express: play a
 * sound, wait a moment or set a flag. They share wallNo with the rest of the class, and it has to
 * be set before Display runs, because Display places the panel by looking that name up.
 */
namespace SeasonHouse.Rooms;

public sealed partial class MoveManager
{
    // Spots that only lead to a view; each binds by name to its row of the hotspot table.
    public void Aengawa() => Enter(nameof(Aengawa));
    public void AKaruta() => Enter(nameof(AKaruta));
    public void AManju() => Enter(nameof(AManju));
    public void AIke() => Enter(nameof(AIke));
    public void AIkeIsi() => Enter(nameof(AIkeIsi));
    public void AHekomi() => Enter(nameof(AHekomi));
    public void AHekomipass() => Enter(nameof(AHekomipass));
    public void AAkari() => Enter(nameof(AAkari));
    public void AAkari1() => Enter(nameof(AAkari1));
    public void AAkari2() => Enter(nameof(AAkari2));
    public void AAkari3() => Enter(nameof(AAkari3));
    public void AAkaripass() => Enter(nameof(AAkaripass));
    public void AAkaripassup() => Enter(nameof(AAkaripassup));
    public void AAkaripassue() => Enter(nameof(AAkaripassue));
    public void ADesk1() => Enter(nameof(ADesk1));
    public void AHiraganapass() => Enter(nameof(AHiraganapass));
    public void AHiraganapassup() => Enter(nameof(AHiraganapassup));
    public void ADango() => Enter(nameof(ADango));
    public void ADangopass() => Enter(nameof(ADangopass));
    public void ADangopassup() => Enter(nameof(ADangopassup));
    public void ASakazukipass() => Enter(nameof(ASakazukipass));
    public void AAAAIkeup() => Enter(nameof(AAAAIkeup));
    public void AAAASisiodosi() => Enter(nameof(AAAASisiodosi));
    public void AASofa() => Enter(nameof(AASofa));
    public void AAKori() => Enter(nameof(AAKori));
    public void AAKori1() => Enter(nameof(AAKori1));
    public void AAKori2() => Enter(nameof(AAKori2));
    public void AAKori3() => Enter(nameof(AAKori3));
    public void AAKoripass() => Enter(nameof(AAKoripass));
    public void AANidan() => Enter(nameof(AANidan));
    public void AAHanabipass() => Enter(nameof(AAHanabipass));
    public void AAPlant() => Enter(nameof(AAPlant));
    public void AAKarenda() => Enter(nameof(AAKarenda));
    public void AAKarendaup() => Enter(nameof(AAKarendaup));
    public void AAHosipass() => Enter(nameof(AAHosipass));
    public void AAHosipassup() => Enter(nameof(AAHosipassup));
    /// <summary>
    /// The row gives HON2 only when panel1_In and panel2_In are both 1, otherwise HON1; lock 9
    /// needs the same pair before it opens.
    /// </summary>
    public void AAHon() => Enter(nameof(AAHon));
    public void AAHonpass() => Enter(nameof(AAHonpass));
    public void AAHonpassup() => Enter(nameof(AAHonpassup));
    public void AAAAHanabi() => Enter(nameof(AAAAHanabi));
    public void AAAAYukasita() => Enter(nameof(AAAAYukasita));
    public void AAAAYukasitaopen() => Enter(nameof(AAAAYukasitaopen));
    public void AAAADriba() => Enter(nameof(AAAADriba));
    public void AAAAkiheya() => Enter(nameof(AAAAkiheya));
    public void AAAAkidesk() => Enter(nameof(AAAAkidesk));
    public void AAADaruma() => Enter(nameof(AAADaruma));
    public void AAAZabutonpass() => Enter(nameof(AAAZabutonpass));
    public void AAAZabutonpassup() => Enter(nameof(AAAZabutonpassup));
    public void AAADarumapass() => Enter(nameof(AAADarumapass));
    public void AAADarumapassup() => Enter(nameof(AAADarumapassup));
    public void AAATigai() => Enter(nameof(AAATigai));
    /// <summary>
    /// This spot and AAAAKamitanaue test isu_In for 0 and for 1, so at most one of them responds at
    /// a time.
    /// </summary>
    public void AAAKamitana() => Enter(nameof(AAAKamitana));
    public void AAAAKamitanaue() => Enter(nameof(AAAAKamitanaue));
    public void AAAWatana() => Enter(nameof(AAAWatana));
    /// <summary>
    /// Does nothing until key2_In is 1, the same value that lock 12 needs.
    /// </summary>
    public void AAAWatanaopen() => Enter(nameof(AAAWatanaopen));
    public void AAAKaede() => Enter(nameof(AAAKaede));
    public void AAAKaedepass() => Enter(nameof(AAAKaedepass));
    public void AAAKaedepassup() => Enter(nameof(AAAKaedepassup));
    public void AAACandle() => Enter(nameof(AAACandle));
    public void AAAKakeziku() => Enter(nameof(AAAKakeziku));
    public void AAAKakezikuup() => Enter(nameof(AAAKakezikuup));
    public void AAAMonaka() => Enter(nameof(AAAMonaka));
    public void AAAMonakapass() => Enter(nameof(AAAMonakapass));
    public void AAAMonakapassup() => Enter(nameof(AAAMonakapassup));
    public void AAAAMaruup() => Enter(nameof(AAAAMaruup));
    public void AAAAMaruopen() => Enter(nameof(AAAAMaruopen));
    public void AAAAMaruKagi() => Enter(nameof(AAAAMaruKagi));
    public void AAAADarumaao() => Enter(nameof(AAAADarumaao));
    public void AAAADarumaaoopen() => Enter(nameof(AAAADarumaaoopen));
    public void AAAAHunsui1() => Enter(nameof(AAAAHunsui1));
    public void AAAAHunsui2() => Enter(nameof(AAAAHunsui2));
    public void AAAAHuyudesk() => Enter(nameof(AAAAHuyudesk));
    public void AAAHunsuipass() => Enter(nameof(AAAHunsuipass));
    public void AAAHunsuipassup() => Enter(nameof(AAAHunsuipassup));
    public void AAAYukidaruma() => Enter(nameof(AAAYukidaruma));
    public void AAAYukidarumapass() => Enter(nameof(AAAYukidarumapass));
    public void AAAYukidarumapassup() => Enter(nameof(AAAYukidarumapassup));
    public void AAAHuyuhekomi() => Enter(nameof(AAAHuyuhekomi));
    public void AAAHuyuhekomiHuta() => Enter(nameof(AAAHuyuhekomiHuta));
    public void AAAAdarumasuzipass() => Enter(nameof(AAAAdarumasuzipass));
    public void AAAAdarumasuzipassup() => Enter(nameof(AAAAdarumasuzipassup));
    public void AAAASekiban() => Enter(nameof(AAAASekiban));
    public void AAAASekibanup() => Enter(nameof(AAAASekibanup));
    public void AAAACandlepass() => Enter(nameof(AAAACandlepass));
    public void AAAATou() => Enter(nameof(AAAATou));
    public void AAAAE1() => Enter(nameof(AAAAE1));
    public void AAAAE2() => Enter(nameof(AAAAE2));
    public void AAAAE3() => Enter(nameof(AAAAE3));
    public void AAAAE4() => Enter(nameof(AAAAE4));
    // The library book opens with the sound of its pages.
    public void AAHonopen()
    {
        // Set directly and not through Enter, as this view has no row in Hotspots and no
        // condition; the name must be in place before Display reads it.
        wallNo = "HONOPEN";
        audioSource.PlayOneShot(book_Oto);
        Display();
    }

    // The sliding door stands open once both jewels are in place, and it slides on every visit.
    public void AAAAMaru()
    {
        // Read once, so that the view and the sound follow the same answer: with only one of the
        // two placed, the view is MARU and nothing is played.
        var open = BothJewelsPlaced;
        wallNo = open ? "MARUOPEN" : "MARU";
        if (open) audioSource.PlayOneShot(Husuma_Oto);
        Display();
    }

    /// <summary>
    /// Opens the door 0.2 s after the second jewel is in place; with one or none placed it
    /// schedules nothing and the view stays as it is.
    /// </summary>
    public void AAAAMARU_0()
    {
        if (BothJewelsPlaced) Invoke(nameof(MARU_1), 0.2f);
    }

    /// <summary>
    /// Reached by name through Invoke, so it must keep a signature without parameters. The jewels
    /// were checked when the call was scheduled and are not checked again here.
    /// </summary>
    private void MARU_1()
    {
        wallNo = "MARUOPEN";
        audioSource.PlayOneShot(Husuma_Oto);
        Display();
    }

    // Seeing the back of the lid is what reveals the blue daruma.
    public void AAAHuyuhekomiHutaura()
    {
        // This flag is the guard of AAAADarumaao and a condition of lock 16, so both stay shut
        // until this view has been seen once. It is among the saved flags, and the next Update
        // writes it to the store.
        darumaao_in = 1;
        Show("HUYUHEKOMIHUTAURA");
    }

    /// <summary>
    /// Reads the ItemManager afresh on each use, so nothing here has to be reset when an item
    /// changes.
    /// </summary>
    private bool BothJewelsPlaced => Items.magatama1_In == 1 && Items.magatama2_In == 1;

    /// <summary>
    /// Shared path of the one-line handlers. When the guard refuses, it returns before Show, so
    /// neither wallNo nor the panel moves.
    /// </summary>
    private void Enter(string handler)
    {
        // Throws KeyNotFoundException if the table has no such key. Renaming a handler carries its
        // nameof along but not the string key in Hotspots, so change both together.
        var spot = Hotspots[handler];
        if (spot.Guard != null && !spot.Guard(this)) return;
        // Without an Else the row leads to View and When is not consulted. With one, When decides:
        // AAkaripass goes to AKARIPASS while t2open is 0 and to AKARIPASSOPEN once it is 1. The
        // null-forgiving mark checks nothing at run time, so an Else without a When would throw
        // here.
        Show(spot.Else == null || spot.When!(this) ? spot.View : spot.Else);
    }
}

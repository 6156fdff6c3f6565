namespace SeasonHouse.Rooms;

public sealed partial class MoveManager
{
    // Each runs after its puzzle's own handler on the same tap, so it sees the code that tap wrote.
    public void AButton_Pass_Open1() => OpenLock(1);
    public void AButton_Pass_Open2() => OpenLock(2);
    public void AButton_Pass_Open3() => OpenLock(3);
    public void AButton_Pass_Open4() => OpenLock(4);
    public void AButton_Pass_Open5() => OpenLock(5);
    public void AButton_Pass_Open6() => OpenLock(6);
    public void AButton_Pass_Open7() => OpenLock(7);
    public void AButton_Pass_Open8() => OpenLock(8);
    public void AButton_Pass_Open9() => OpenLock(9);
    public void AButton_Pass_Open10() => OpenLock(10);
    public void AButton_Pass_Open11() => OpenLock(11);
    public void AButton_Pass_Open12() => OpenLock(12);
    public void AButton_Pass_Open13() => OpenLock(13);
    public void AButton_Pass_Open14() => OpenLock(14);
    public void AButton_Pass_Open15() => OpenLock(15);
    public void AButton_Pass_Open16() => OpenLock(16);
    public void AButton_Pass_Open17() => OpenLock(17);

    private void OpenLock(int number)
    {
        var opening = Locks[number - 1];
        ref var flag = ref opening.Flag(this);
        if (Board.buttonNo != opening.Code || flag != 0 || opening.Needs?.Invoke(this) == false) return;
        wallNo = opening.OpenedView;
        // The opened view appears a moment after the unlock sound starts.
        Invoke(nameof(Display), 0.18f);
        audioSource.PlayOneShot(unlock);
        flag = 1;
        Board.buttonNo = 0;
    }
}

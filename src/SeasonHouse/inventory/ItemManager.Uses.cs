using SeasonHouse.Help;
using SeasonHouse.Words;

namespace SeasonHouse.Inventory;

// Using the selected item on a spot. A use whose conditions fail does nothing at all:
// no sound, and the selection stays.
public sealed partial class ItemManager
{
    public void Atuti_ari() => Use(TutiUse);
    public void AIsu_ari() => Use(IsuUse);
    public void AKey2_ari() => Use(Key2Use);
    public void AKey_ari() => Use(KeyUse);
    public void ANezi_ari() => Use(NeziUse);
    public void AKumi_ari() => Use(KumiUse);
    public void AFire_ari() => Use(FireUse);
    public void ABaru_ari() => Use(BaruUse);
    public void AAkarousoku_ari() => Use(AkarousokuUse);
    public void AMagatama_ari() => Use(MagatamaUses);
    public void AEmeraru_ari() => Use(EmeraruUses);
    public void ZeboPanel() => Use(ZeboUses);
    public void Aplant_ari()
    {
        // The pot's own line would only say it waits; the can held is what is wrong.
        if (!Use(PlantSteps) && HoldsEmptyCanAtSownPot && CaptionStrip.Of(Game) is { } strip)
            strip.Show(GameText.CanEmpty, strip.seconds, ("can", Game.Translation.Text(CanName)));
    }

    private static readonly Word CanName = new("item.06", "watering can");

    private bool HoldsEmptyCanAtSownPot =>
        Plant_In[2] == 1 && Plant_In[3] == 0 && Slot(6) && ShownItem(6) == 6 && water_In == 0;

    /// <summary>Performs the first case that holds; false when none does.</summary>
    private bool Use(ItemUse[] cases)
    {
        foreach (var c in cases)
        {
            if (!c.When(this)) continue;
            c.Sets(this) = 1;
            Save();
            foreach (var clip in c.Clips) audioSource.PlayOneShot(clip(this));
            item_Flame_Set = 0;
            Flame_Display();
            c.Then?.Invoke(this);
            return true;
        }
        return false;
    }
}

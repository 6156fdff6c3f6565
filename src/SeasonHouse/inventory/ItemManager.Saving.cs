using SeasonHouse.Rooms;
using SeasonHouse.Scene;

namespace SeasonHouse.Inventory;

public sealed partial class ItemManager
{
    protected internal override void Start()
    {
        // The game writes only 0 and 1, so anything else in the store is not progress.
        foreach (var (key, field) in SavedFields)
        {
            if (Prefs.GetInt(key) == 1) field(this) = 1;
        }
        item_Flame_Set = 0;
        audioSource = GetComponent<AudioSource>()
            ?? throw new InvalidOperationException($"'{Owner.Path}' needs an AudioSource for the inventory's sounds");
        var rooms = FindObject("MoveManager");
        conect = rooms?.GetComponent<MoveManager>() != null
            ? rooms
            : throw new InvalidOperationException("the game scene has no object 'MoveManager' with a MoveManager for the inventory to read");
    }

    /// <summary>Writes every persisted field; the store reaches the disk at the end of the frame.</summary>
    public void Save()
    {
        foreach (var (key, field) in SavedFields) Prefs.SetInt(key, field(this));
    }

    /// <summary>Forgets every item and everything done with them (the selection stays).</summary>
    public void All()
    {
        foreach (var (_, field) in SavedFields) field(this) = 0;
        Save();
    }
}

namespace SeasonHouse.Rooms;

public sealed partial class MoveManager
{
    /// <summary>A lock that a solved puzzle opens: the result code it waits for, what else must
    /// hold, its flag, and the view that shows it open.</summary>
    private readonly record struct LockOpening(int Code, FlagField Flag, string OpenedView, Func<MoveManager, bool>? Needs = null);

    /// <summary>Lock N is row N − 1.</summary>
    private static readonly LockOpening[] Locks =
    [
        new(5, m => ref m.t1open, "HEKOMIOPEN"),
        new(1, m => ref m.t2open, "AKARIPASSOPEN"),
        new(1, m => ref m.t3open, "HIRAGANAPASSOPEN", m => m.t2open == 1),
        new(1, m => ref m.t4open, "DANGOPASSOPEN", m => m.t1open == 1),
        new(4, m => ref m.t5open, "SAKAZUKIPASSOPEN", m => m.Items.tuti_In == 1),
        new(1, m => ref m.t6open, "KORIPASSOPEN"),
        new(5, m => ref m.t7open, "HANABIPASSOPEN"),
        new(1, m => ref m.t8open, "HOSIPASSOPEN", m => m.hosi_in == 1),
        new(1, m => ref m.t9open, "HONPASSOPEN", m => m.Items.panel1_In == 1 && m.Items.panel2_In == 1),
        new(1, m => ref m.t10open, "ZABUTONPASSOPEN"),
        new(5, m => ref m.t11open, "DARUMAPASSOPEN"),
        new(1, m => ref m.t12open, "KAEDEPASSOPEN", m => m.Items.key2_In == 1),
        new(5, m => ref m.t13open, "MONAKAPASSOPEN", m => m.Items.fire_In == 1),
        new(5, m => ref m.t14open, "HUNSUIPASSOPEN"),
        new(1, m => ref m.t15open, "YUKIDARUMAPASSOPEN"),
        new(1, m => ref m.t16open, "DARUMASUZIPASSOPEN", m => m.darumaao_in == 1),
        new(5, m => ref m.t17open, "CANDLEPASSOPEN", m => m.Huyudenki_in == 1),
    ];
}

/*
 * Lists the flags that outlast a session, each as a store key paired with access to its field.
 * LoadFlags, SaveFlags and All walk this one list, so a flag added here is loaded at Start,
 * written from Update and cleared by All with no other change. A changed key finds no stored value
 * and loads as 0, which loses that piece of progress.
 */
namespace SeasonHouse.Rooms;

public sealed partial class MoveManager
{
    /// <summary>
    /// Returns the field itself by reference, so one lambda serves for both reading and writing; a
    /// Func could only return a copy of the value. The lock table uses it too: OpenLock tests and
    /// then sets the flag through the same reference.
    /// </summary>
    private delegate ref int FlagField(MoveManager m);

    /// <summary>The room flags kept in the preferences store, in load and save order.</summary>
    private static readonly (string Key, FlagField Field)[] SavedFlags =
    [
        ("KEY_T1OPEN", m => ref m.t1open),
        ("KEY_T2OPEN", m => ref m.t2open),
        ("KEY_T3OPEN", m => ref m.t3open),
        ("KEY_T4OPEN", m => ref m.t4open),
        ("KEY_T5OPEN", m => ref m.t5open),
        ("KEY_T6OPEN", m => ref m.t6open),
        ("KEY_T7OPEN", m => ref m.t7open),
        ("KEY_T8OPEN", m => ref m.t8open),
        ("KEY_T9OPEN", m => ref m.t9open),
        ("KEY_T10OPEN", m => ref m.t10open),
        ("KEY_T11OPEN", m => ref m.t11open),
        ("KEY_T12OPEN", m => ref m.t12open),
        ("KEY_T13OPEN", m => ref m.t13open),
        ("KEY_T14OPEN", m => ref m.t14open),
        ("KEY_T15OPEN", m => ref m.t15open),
        ("KEY_T16OPEN", m => ref m.t16open),
        ("KEY_T17OPEN", m => ref m.t17open),
        ("KEY_T18OPEN", m => ref m.t18open),
        ("KEY_T19OPEN", m => ref m.t19open),
        ("KEY_T20OPEN", m => ref m.t20open),
        ("KEY_T21OPEN", m => ref m.t21open),
        ("KEY_T22OPEN", m => ref m.t22open),
        ("KEY_T23OPEN", m => ref m.t23open),
        ("KEY_T24OPEN", m => ref m.t24open),
        ("KEY_T25OPEN", m => ref m.t25open),
        ("KEY_HOSI", m => ref m.hosi_in),
        ("KEY_SISIODOSI", m => ref m.sisiodosi_in),
        ("KEY_HUYUDENKI", m => ref m.Huyudenki_in),
        ("KEY_ZEBOE2", m => ref m.zeboe2_in),
        ("KEY_ZEBOE3", m => ref m.zeboe3_in),
        ("KEY_ZEBOE4", m => ref m.zeboe4_in),
        ("KEY_DARUMAAO", m => ref m.darumaao_in),
        ("KEY_KAKURE", m => ref m.kakure_In),
    ];
}

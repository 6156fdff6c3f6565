/*
 * Gives fixture scenes handlers that change saved values, toggle an object and load other scenes.
 */
using SeasonHouse.Scene;

namespace SeasonHouse.Tests.Helpers;

/// <summary>The behaviour of the script-runner fixture scenes.</summary>
public sealed class ScriptProbe : Component
{
    public SceneObject? notice;

    public void StartGame()
    {
        Prefs.SetInt("KEY_DATE2", 1);
        // Invoked by name after a delay, so the key is set before House loads.
        Invoke(nameof(OpenHouse), 0.5f);
    }

    public void ToggleNotice() => notice!.SetActive(!notice.ActiveSelf);

    public void Count() => Prefs.SetInt("count", Prefs.GetInt("count") + 1);

    public void OpenBroken() => Game.LoadScene("Broken");

    private void OpenHouse() => Game.LoadScene("House");
}

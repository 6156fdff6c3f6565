using SeasonHouse.Scene;

namespace SeasonHouse.Help;

/// <summary>One place on the notebook's page: its control opens the clue shown there.</summary>
public sealed class NotebookEntry : Component
{
    public int place;
    public Notebook? notebook;

    public void OpenClue() => notebook?.OpenPlace(place);
}

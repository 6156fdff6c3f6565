namespace SeasonHouse.Services;

/// <summary>The game's log: one line per event worth telling a maintainer.</summary>
public interface ILog
{
    void Info(string message);
    void Warn(string message);
}

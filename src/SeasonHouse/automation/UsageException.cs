namespace SeasonHouse.Automation;

/// <summary>Bad command-line arguments or a bad script: the program says why and exits with 2.</summary>
public sealed class UsageException : Exception
{
    public UsageException(string message) : base(message) { }
}

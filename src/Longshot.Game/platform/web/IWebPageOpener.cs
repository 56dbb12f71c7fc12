namespace Longshot.Game;

/// <summary>Opens a web address in the system's browser.</summary>
public interface IWebPageOpener
{
    void Open(Uri address);
}

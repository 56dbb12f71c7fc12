namespace Longshot.Game;

/// <summary>Opens a web address in the system's browser; the launch tells, a little later, whether that worked.</summary>
public interface IWebPageOpener
{
    WebPageLaunch Open(Uri address);
}

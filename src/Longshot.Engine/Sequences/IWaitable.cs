namespace Longshot.Engine;

/// <summary>Something a sequence can wait for, such as an asynchronous scene load.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

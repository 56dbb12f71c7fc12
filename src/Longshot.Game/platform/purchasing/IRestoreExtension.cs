namespace Longshot.Game;

public interface IRestoreExtension
{
    /// <summary>Asks the store to deliver earlier purchases again; <paramref name="done"/> gets whether the request succeeded.</summary>
    void Restore(Action<bool> done);
}

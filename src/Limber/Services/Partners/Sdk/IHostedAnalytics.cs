namespace Limber.Services;

public interface IHostedAnalytics
{
    /// <summary><paramref name="done"/> hears whether all is well, perhaps on another thread.</summary>
    void CheckAndFixDependencies(Action<bool> done);

    void EnableCollection();

    /// <summary>Each value is a text or a double.</summary>
    void LogEvent(string name, params (string Name, object Value)[] parameters);
}

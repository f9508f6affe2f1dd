namespace Limber.Engine;

/// <summary>A component that can be judged only in finished content: a base template may still lack what it names.</summary>
public interface IVerifiable
{
    /// <summary>Called on a template by the content check. Throws <see cref="ContentException"/> when something is wrong.</summary>
    void Verify();
}

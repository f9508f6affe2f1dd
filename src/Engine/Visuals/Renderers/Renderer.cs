namespace Limber.Engine;

/// <summary>Something that is drawn in the world for as long as it runs.</summary>
public abstract class Renderer : Component;

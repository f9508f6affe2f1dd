namespace Limber.Desktop;

/// <summary>A pulse of a gamepad's two motors, each from 0 to 1.</summary>
public readonly record struct Rumble(float Low, float High, float Seconds);

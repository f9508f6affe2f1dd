using SDL;
using static SDL.SDL3;

namespace Limber.Desktop;

/// <summary>Whichever gamepads are plugged in. The game only ever shakes them.</summary>
public sealed unsafe class Gamepads : IDisposable
{
    private readonly bool _isAvailable = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    public void Play(Rumble rumble)
    {
        using var plugged = _isAvailable ? SDL_GetGamepads() : null;
        for (var i = 0; i < plugged?.Count; i++)
        {
            // A closed gamepad falls still, so each stays open until SDL quits.
            var gamepad = SDL_GetGamepadFromID(plugged[i]);
            if (gamepad is null)
                gamepad = SDL_OpenGamepad(plugged[i]);
            if (gamepad is not null)
                SDL_RumbleGamepad(
                    gamepad,
                    Strength(rumble.Low),
                    Strength(rumble.High),
                    (uint)(rumble.Seconds * 1000)
                );
        }
    }

    public void Dispose()
    {
        if (_isAvailable)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
    }

    private static ushort Strength(float share) => (ushort)(Scalars.Clamp01(share) * ushort.MaxValue);
}

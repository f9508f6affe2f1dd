/*
 * Gives a load's outcome; a new LoadHandle starts at None, the default.
 */
namespace Limber.Engine;

public enum LoadStatus
{
    None,
    Succeeded,
    Failed,
}

/*
 * Bit flags, one bit each, so that several categories combine into one mask.
 */
namespace Limber.Services;

[Flags]
public enum QVLogCategories
{
    PKResourceLoad = 1,
    PKRequests = 2,
    MediationSdk = 4,
}

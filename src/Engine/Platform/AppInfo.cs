namespace Limber.Engine;

public enum InstallMode
{
    Store,
    AdHoc,
    DeveloperBuild,
    Editor,
}

/// <summary>Which program this is, and how it came onto the device.</summary>
public sealed record AppInfo(
    string Identifier,
    string Version,
    string InstallerName,
    InstallMode InstallMode,
    bool IsDebugBuild
);

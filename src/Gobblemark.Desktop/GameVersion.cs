using System.Reflection;

namespace Gobblemark.Desktop;

/// <summary>The version every build prints; it is set once, as the build's version.</summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}

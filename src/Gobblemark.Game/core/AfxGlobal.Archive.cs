using Gobblemark.Engine;

namespace Gobblemark.Game;

public static partial class AfxGlobal
{
    /// <summary>Save files live directly in the per-user data folder under their bare, extension-less names.</summary>
    public static string GetArchivePathForSavingFile(string fileName) => Path.Combine(Platform.PersistentDataPath, fileName);
}

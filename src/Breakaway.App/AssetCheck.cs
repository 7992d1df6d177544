using Breakaway.Art;

namespace Breakaway.App;

/// <summary>The pictures are looked at before anything starts, so a missing or damaged one is one clear line, not a crash mid-level.</summary>
public static class AssetCheck
{
    public static string? Problem(string? assetsFolder = null)
    {
        try
        {
            _ = Pictures.Load(assetsFolder);
            return null;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return $"Breakaway: {e.Message} Reinstall the game to get its pictures back.";
        }
    }
}

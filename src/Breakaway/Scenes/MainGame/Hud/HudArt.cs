using Breakaway.Art.Skin;

namespace Breakaway.Scenes.MainGame.Hud;

/// <summary>The UI skin, painted once per run of the program and shared by every load of the scene.</summary>
internal static class HudArt
{
    private static readonly Lazy<UiSkin> Shared = new(UiSkin.Create);

    public static UiSkin Skin => Shared.Value;
}

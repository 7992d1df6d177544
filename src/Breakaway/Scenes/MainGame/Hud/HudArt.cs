using Breakaway.Art.Skin;
using Breakaway.Art.Sounds;

namespace Breakaway.Scenes.MainGame.Hud;

/// <summary>The UI skin and the sounds, made once per run of the program and shared by every load of the scene.</summary>
internal static class HudArt
{
    private static readonly Lazy<UiSkin> SharedSkin = new(UiSkin.Create);
    private static readonly Lazy<SoundBank> SharedSounds = new(SoundBank.Create);

    public static UiSkin Skin => SharedSkin.Value;

    public static SoundBank Sounds => SharedSounds.Value;
}

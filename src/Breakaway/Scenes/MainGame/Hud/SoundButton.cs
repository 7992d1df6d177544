using System.Numerics;
using Breakaway.Art.Skin;
using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.Scenes.MainGame.Hud;

/// <summary>The sound button in the top bar, left of the restart button and its size; its icon says whether the sound is on.</summary>
internal static class SoundButton
{
    public const string Name = "SoundButton";

    public static UiButton Build(Scene scene, SceneObject canvas)
    {
        var sound = scene.CreateUi(Name, canvas, UiAnchor.TopRight, new Vector2(-172f, -200f), new Vector2(112f));
        sound.AddImage(Colour.White, HudArt.Skin.RoundButton(ButtonColour.Green));
        var icon = scene.CreateUi("Icon", sound.Owner, UiAnchor.Centre, new Vector2(0f, 5f), new Vector2(64f)).AddImage(Colour.White, SoundIcon.On.Value);
        icon.RaycastTarget = false;
        var toggle = sound.Owner.AddComponent<SoundToggle>();
        toggle.icon = icon;
        toggle.soundOn = SoundIcon.On.Value;
        toggle.soundOff = SoundIcon.Off.Value;
        return sound.AddButton(toggle.Toggle);
    }
}

using Breakaway.Art;
using Breakaway.MiniGames.RewardButtons;
using Breakaway.Scenes.MainGame.Hud;

namespace Breakaway.Scenes.MainGame.Course;

/// <summary>The pictures the course shows, found once per run of the program and shared by every load of the scene.</summary>
public static class CourseArt
{
    private static readonly Lazy<Pictures> SharedPictures = new(() => Pictures.Load());

    public static Pictures Pictures => SharedPictures.Value;

    /// <summary>The valuables and decoys, with the HUD's own coin on the coins that fly to its counter.</summary>
    public static RewardButtonsLook Rewards => RewardButtonsLook.From(Pictures, HudArt.Skin.Coin);
}

using Breakaway.Art;

namespace Breakaway.Scenes.MainGame.Course;

/// <summary>The pictures the course shows, found once per run of the program and shared by every load of the scene.</summary>
public static class CourseArt
{
    private static readonly Lazy<Pictures> SharedPictures = new(() => Pictures.Load());

    public static Pictures Pictures => SharedPictures.Value;

    public static RewardsLook Rewards => RewardsLook.From(Pictures);
}

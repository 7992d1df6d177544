using Breakaway.Host.Objects;

namespace Breakaway.Scenes.MainGame.Course;

/// <summary>A patch object as laid out so far: its root, its mini-game trigger volume (a final patch has none) and its end point.</summary>
public sealed record PatchFrame(SceneObject Root, SceneObject? Trigger, SceneObject End);

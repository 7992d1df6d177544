using Breakaway.Host.Objects;

namespace Breakaway.Scenes.Gallery;

/// <summary>One beat of an item's show: a label, how long it lasts, and what starts it (a clip played, an effect fired).</summary>
public sealed record GalleryStep(string Label, float Seconds, Action<SceneObject> Start);

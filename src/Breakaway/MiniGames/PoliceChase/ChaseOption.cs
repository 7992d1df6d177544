using Breakaway.Host.Rendering;

namespace Breakaway.MiniGames.PoliceChase;

/// <summary>One thing the runner could do about the officers: its big picture and the words under it.</summary>
public sealed record ChaseOption(Sprite Picture, string Caption);

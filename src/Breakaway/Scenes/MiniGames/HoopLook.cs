namespace Breakaway.Scenes.MiniGames;

/// <summary>What the hoop stack is drawn with: its painted sprites and the title ribbon of the on-screen panels.</summary>
public sealed record HoopLook(Framed Ribbon, HoopSprites Sprites);

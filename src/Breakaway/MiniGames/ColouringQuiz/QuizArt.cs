using Breakaway.Host.Rendering;

namespace Breakaway.MiniGames.ColouringQuiz;

/// <summary>One colouring picture as shown: its line drawing and, by pencil index, its parts coloured in.</summary>
public sealed record QuizArt(Sprite Line, IReadOnlyDictionary<int, Sprite> Parts);

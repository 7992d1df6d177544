using Breakaway.Host.Loop;
using Breakaway.Host.Services;

namespace Breakaway.Autoplay;

/// <summary>
/// What a strategy is given each time it is asked for a move. <see cref="Blunder"/>: this mini-game is to be
/// lost on purpose, by a real wrong move where the game has one, else by waiting the countdown out.
/// <see cref="Random"/> is the bot's own generator: drawing from it leaves the game's draws, and so the
/// course a seed lays out, as they are.
/// </summary>
public readonly record struct BotTurn(Runtime Runtime, bool Blunder, GameRandom Random);

/*
 * Pairs each pencil name with its shade as one shared read-only instance; being a record, it
 * compares by value, so two instances with equal name and equal colour count as one in a set or as
 * a dictionary key.
 */
using Breakaway.Host.Rendering;

namespace Breakaway.MiniGames.ColouringQuiz;

/// <summary>A pencil's colour by the name a player would give it.</summary>
public sealed record PencilColour(string Name, Colour Colour)
{
    public static readonly PencilColour Blue = new("blue", Colour.Hex("#3F7BFF"));
    public static readonly PencilColour Red = new("red", Colour.Hex("#F2383A"));
    public static readonly PencilColour Green = new("green", Colour.Hex("#3FBF45"));
    public static readonly PencilColour Orange = new("orange", Colour.Hex("#FF8A1F"));
    public static readonly PencilColour Purple = new("purple", Colour.Hex("#9B5CF0"));
    public static readonly PencilColour Yellow = new("yellow", Colour.Hex("#FFD23F"));
    public static readonly PencilColour Brown = new("brown", Colour.Hex("#9A5B2E"));
}

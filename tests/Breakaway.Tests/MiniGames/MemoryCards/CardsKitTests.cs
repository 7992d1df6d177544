/*
 * Checks that the real art kit deals six different card faces, made of two complete trios from
 * PictureSets.
 */
using Breakaway.Art;
using Breakaway.Host.Services;
using Breakaway.MiniGames;
using Breakaway.MiniGames.MemoryCards;
using Breakaway.Tests.Course.Patches;

namespace Breakaway.Tests.MiniGames.MemoryCards;

public class CardsKitTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_kit_deals_the_cards_two_different_trios(int seed)
    {
        var faces = MemoryCardsLook.Deal(Kit.Shared.Skin, Kit.Shared.Pictures, new GameRandom(seed)).Faces.Select(f => f.Name).ToArray();
        Assert.Equal(6, faces.Distinct().Count());
        var trios = PictureSets.CardFaces.Select(t => string.Join(",", t.Pictures)).ToList();
        // The names are joined in order, so a trio must arrive unmixed and in its listed order.
        // Six distinct names rule out the same trio twice.
        Assert.Contains(string.Join(",", faces[..3]), trios);
        Assert.Contains(string.Join(",", faces[3..]), trios);
    }
}

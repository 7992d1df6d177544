using Breakaway.Art;
using Breakaway.Art.Skin;
using Breakaway.Art.Sounds;
using Breakaway.MiniGames.CandyMatch;
using Breakaway.MiniGames.ColouringQuiz;
using Breakaway.MiniGames.HoopStack;
using Breakaway.MiniGames.MemoryCards;
using Breakaway.MiniGames.OddOneOut;
using Breakaway.Scenes.MainGame.Course;

namespace Breakaway.MiniGames;

/// <summary>The course's mini-games, built from the templates with the art kit's looks and sounds.</summary>
public static class CourseMiniGameSet
{
    public static CourseMiniGames From(UiSkin skin, SoundBank soundBank, Pictures pictures)
    {
        var picker = OddOneOutLook.From(skin, pictures);
        var hoops = HoopStackLook.From(skin);
        var sounds = MiniGameSounds.From(soundBank);
        var colouring = ColouringQuizLook.From(skin);
        var candy = CandyMatchLook.From(skin);
        return new CourseMiniGames(
            StartPicker: (scene, name) => OddOneOutTemplate.Build(scene, picker, isStartingPatch: true, sounds, name),
            Picker: (scene, name) => OddOneOutTemplate.Build(scene, picker, isStartingPatch: false, sounds, name),
            // Each card game deals from its own two trios, drawn while the scene is built.
            Cards: (scene, name) => MemoryCardsTemplate.Build(scene, MemoryCardsLook.Deal(skin, pictures, scene.Runtime.Random), sounds, name),
            Hoops: (scene, name) => HoopStackTemplate.Build(scene, hoops, sounds, name),
            Colour: (scene, name) => ColouringQuizTemplate.Build(scene, colouring, sounds, name),
            Candy: (scene, name) => CandyMatchTemplate.Build(scene, candy, name));
    }
}

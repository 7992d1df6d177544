/*
 * Binds each mini-game's template to its look and the shared sounds, and returns one build
 * function per game for the course to call with a scene and a name. Nothing is built in a scene
 * until such a function runs. Some looks are made up front and captured, so repeated builds share
 * one instance, while the card, chase, dodge and meter looks are made afresh on each build.
 */
using Breakaway.Art;
using Breakaway.Art.Skin;
using Breakaway.Art.Sounds;
using Breakaway.MiniGames.DirectionDodge;
using Breakaway.MiniGames.CandyMatch;
using Breakaway.MiniGames.ColouringQuiz;
using Breakaway.MiniGames.HoopStack;
using Breakaway.MiniGames.MemoryCards;
using Breakaway.MiniGames.OddOneOut;
using Breakaway.MiniGames.UnblockSlider;
using Breakaway.MiniGames.PoliceChase;
using Breakaway.MiniGames.ShapeFitting;
using Breakaway.MiniGames.TimingMeter;
using Breakaway.Scenes.MainGame.Course;

namespace Breakaway.MiniGames;

/// <summary>The course's mini-games, built from the templates with the art kit's looks and sounds.</summary>
public static class CourseMiniGameSet
{
    /// <summary>
    /// A failure in a look made up front surfaces here, whereas one in a look made inside a lambda
    /// surfaces only when that game is built.
    /// </summary>
    public static CourseMiniGames From(UiSkin skin, SoundBank soundBank, Pictures pictures)
    {
        // Serves both pickers, which differ only in the isStartingPatch flag.
        var picker = OddOneOutLook.From(skin, pictures);
        var hoops = HoopStackLook.From(skin);
        var slider = UnblockSliderLook.From(skin);
        var shapes = ShapeFittingLook.From(skin);
        // One set for the games below except the candy game, whose template is called without
        // sounds.
        var sounds = MiniGameSounds.From(soundBank);
        var colouring = ColouringQuizLook.From(skin);
        var candy = CandyMatchLook.From(skin);
        return new CourseMiniGames(
            StartPicker: (scene, name) => OddOneOutTemplate.Build(scene, picker, isStartingPatch: true, sounds, name),
            Picker: (scene, name) => OddOneOutTemplate.Build(scene, picker, isStartingPatch: false, sounds, name),
            // Each card game deals from its own two trios, drawn while the scene is built.
            Cards: (scene, name) => MemoryCardsTemplate.Build(scene, MemoryCardsLook.Deal(skin, pictures, scene.Runtime.Random), sounds, name),
            Hoops: (scene, name) => HoopStackTemplate.Build(scene, hoops, sounds, name),
            Slider: (scene, name) => UnblockSliderTemplate.Build(scene, slider, sounds, name),
            Chase: (scene, name) => PoliceChaseTemplate.Build(scene, PoliceChaseLook.From(skin, pictures), sounds, name),
            Shapes: (scene, name) => ShapeFittingTemplate.Build(scene, shapes, sounds, name),
            Dodge: (scene, name) => DirectionDodgeTemplate.Build(scene, DirectionDodgeLook.From(skin), sounds, name),
            Meter: (scene, name) => TimingMeterTemplate.Build(scene, TimingMeterLook.From(skin), sounds, name),
            Colour: (scene, name) => ColouringQuizTemplate.Build(scene, colouring, sounds, name),
            Candy: (scene, name) => CandyMatchTemplate.Build(scene, candy, name));
    }
}

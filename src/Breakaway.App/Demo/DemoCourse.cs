/*
 * Works out the whole scene from one number, the distance run. OnFrame adds to it and Place then
 * sets every position afresh from it, so nothing drifts and no object needs to remember where it
 * was. The lists may be any length, but FollowerOffsets must be at least as long as Followers, and
 * Crowns as long as Trunks, since they are read by the same index.
 */
using System.Numerics;
using Breakaway.Host.Objects;

namespace Breakaway.App.Demo;

/// <summary>
/// Moves the runner forward at a steady speed with the camera behind and above him, and keeps the road,
/// wall, trees and ground around him by moving them ahead as he passes them.
/// </summary>
public sealed class DemoCourse : Behaviour
{
    public const float Speed = 15f;
    public static readonly Vector3 CameraOffset = new(0f, 4.5f, -7.5f);
    public static readonly Vector3 LookOffset = new(0f, 1.2f, 6f);

    public required Transform Runner { get; init; }
    public required Transform Camera { get; init; }
    public required Transform Ground { get; init; }
    public IReadOnlyList<Transform> Road { get; init; } = [];
    public IReadOnlyList<Transform> Wall { get; init; } = [];
    public IReadOnlyList<Transform> Trunks { get; init; } = [];
    public IReadOnlyList<Transform> Crowns { get; init; } = [];
    public IReadOnlyList<Transform> Followers { get; init; } = [];
    public IReadOnlyList<Vector3> FollowerOffsets { get; init; } = [];

    private float distance;

    protected override void OnBegin() => Place();

    protected override void OnFrame()
    {
        distance += Speed * Time.DeltaTime;
        Place();
    }

    private void Place()
    {
        var runner = new Vector3(0f, 0f, distance);
        Runner.LocalPosition = runner;
        for (var i = 0; i < Followers.Count; i++) Followers[i].LocalPosition = runner + FollowerOffsets[i];
        Camera.LocalPosition = runner + CameraOffset;
        Camera.LookAt(runner + LookOffset);
        Ground.LocalPosition = new Vector3(0f, 0f, distance + 60f);

        // Road pieces lie 4 apart, starting two segments behind the runner: at distance 10 he is
        // in segment 2, and the first piece sits at z = 2.
        var segment = (int)MathF.Floor(distance / 4f);
        for (var i = 0; i < Road.Count; i++)
        {
            var s = segment - 2 + i;
            Road[i].LocalPosition = new Vector3(0f, 0.05f, s * 4f + 2f);
        }

        // The wall stands at 60, 140, 220 and so on. Once he is less than 5 from it, it jumps to
        // the next place: at distance 55 it is still at 60, at 56 it is at 140.
        var wallZ = (MathF.Floor(distance / 80f) + 1f) * 80f - 20f;
        if (wallZ < distance + 5f) wallZ += 80f;
        for (var i = 0; i < Wall.Count; i++)
        {
            int row = i / 10, column = i % 10;
            Wall[i].LocalPosition = new Vector3(-2.7f + column * 0.6f, 0.3f + row * 0.6f, wallZ);
        }

        // Trees come in pairs, even indices left and odd ones right, from one step of 8 behind: at
        // distance 20 the first pair is at z = 8.
        var tree = (int)MathF.Floor(distance / 8f);
        for (var i = 0; i < Trunks.Count; i++)
        {
            var t = tree - 1 + i / 2;
            var at = new Vector3(i % 2 == 0 ? -8f : 8f, 0f, t * 8f);
            Trunks[i].LocalPosition = at + new Vector3(0f, 1f, 0f);
            Crowns[i].LocalPosition = at + new Vector3(0f, 2.8f, 0f);
        }
    }
}

using System.Text;
using Breakaway.Host.Loop;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Services;
using Breakaway.PhysicsProbe;

// Steps the seeded probe scene and prints every body's pose as the hex of its float bits, one body a line,
// so two runs can be compared byte for byte.
var seed = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 7;
var steps = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 150;

var runtime = new Runtime(new RuntimeSettings { Seed = seed, Log = new Log(), RethrowHookErrors = true });
runtime.Scenes.Register("Probe", scene => ProbeScene.Build(scene, seed));
runtime.LoadScene("Probe");
for (var i = 0; i < steps; i++) runtime.Frame(GameTime.FixedDeltaTime);

var output = new StringBuilder();
foreach (var body in runtime.ActiveScene!.FindAll<RigidBody>())
{
    var p = body.Transform.Position;
    var q = body.Transform.Rotation;
    output.Append(body.Owner.Name).Append(' ');
    foreach (var f in new[] { p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W }) output.Append(BitConverter.SingleToInt32Bits(f).ToString("X8", System.Globalization.CultureInfo.InvariantCulture));
    output.Append('\n');
}
Console.Out.Write(output.ToString());

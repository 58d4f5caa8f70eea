using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>
/// The astronaut's animation clips by the names his animator plays. Each clip is a list of poses painted on first
/// use; he always faces right (the scene mirrors him) and every frame shares one size and the pivot at his feet.
/// </summary>
public static class AstronautClips
{
    /// <summary>Height of the bed's mattress above the floor; the sleeping frames lie on it.</summary>
    public const float Mattress = 0.5f;

    private static readonly (string Name, int Frames, Func<int, AstronautPose> Pose)[] Table =
    [
        ("idle", 4, Idle),
        ("walk", 8, Walk),
        ("work1", 4, Weld),
        ("work2", 4, Wrench),
        ("work3", 4, Hammer),
        ("sleep", 2, Sleep),
        ("eat", 4, Eat),
        ("sit", 2, Sit),
        ("dance1", 6, AstronautDances.Disco),
        ("dance2", 6, AstronautDances.Bounce),
        ("dance3", 6, AstronautDances.Robot),
        ("dance4", 6, AstronautDances.Kicks),
        ("die", 6, AstronautDances.Collapse),
    ];

    public static IReadOnlyDictionary<string, IReadOnlyList<Sprite>> Build()
    {
        var clips = new Dictionary<string, IReadOnlyList<Sprite>>();
        foreach (var (name, frames, pose) in Table)
            clips[name] = new SpriteList("astronaut" + name, frames, i => AstronautPainter.Paint(pose(i), $"astronaut{name}{i}"));
        return clips;
    }

    private static float Wave(int i, int frames) => MathF.Sin(i * MathF.Tau / frames);

    private static AstronautPose Idle(int i)
    {
        float b = Wave(i, 4);
        return new AstronautPose
        {
            Lean = 2 + b,
            HeadTilt = -1.5f * b,
            FrontShoulder = 8 + 2 * b,
            BackShoulder = -8 - 2 * b,
            FrontElbow = 14 + 3 * b,
        };
    }

    private static AstronautPose Walk(int i)
    {
        float s = Wave(i, 8), c = MathF.Cos(i * MathF.Tau / 8);
        return new AstronautPose
        {
            Lean = 7,
            HeadTilt = 2,
            FrontHip = 28 * s,
            BackHip = -28 * s,
            // The leg swinging forward lifts its foot by bending the knee.
            FrontKnee = 5 + 40 * MathF.Max(0, c),
            BackKnee = 5 + 40 * MathF.Max(0, -c),
            FrontShoulder = 4 - 26 * s,
            BackShoulder = -4 + 26 * s,
            FrontElbow = 22,
            BackElbow = 22,
        };
    }

    /// <summary>Kneeling, both hands on the torch, the flame flickering.</summary>
    private static AstronautPose Weld(int i) => new()
    {
        Lean = 15,
        FrontHip = 85,
        FrontKnee = 85,
        BackHip = -5,
        BackKnee = 85,
        BackAnkle = 10,
        FrontShoulder = 70 + 3 * (i % 2),
        FrontElbow = 15,
        BackShoulder = 55,
        BackElbow = 35,
        Tool = AstronautTool.Torch,
        Flicker = i,
    };

    private static AstronautPose Wrench(int i)
    {
        float[] shoulder = [70, 85, 100, 85], elbow = [30, 15, 0, 15];
        return new AstronautPose
        {
            Lean = 8,
            FrontHip = 12,
            FrontKnee = 10,
            BackHip = -10,
            BackKnee = 6,
            FrontShoulder = shoulder[i],
            FrontElbow = elbow[i],
            BackShoulder = 50,
            BackElbow = 40,
            Tool = AstronautTool.Wrench,
        };
    }

    private static AstronautPose Hammer(int i)
    {
        float[] shoulder = [165, 130, 70, 90], elbow = [40, 20, -10, 10], lean = [0, 6, 16, 10];
        return new AstronautPose
        {
            Lean = lean[i],
            FrontHip = 14,
            FrontKnee = 16,
            BackHip = -12,
            BackKnee = 8,
            FrontShoulder = shoulder[i],
            FrontElbow = elbow[i],
            BackShoulder = 30,
            BackElbow = 40,
            Tool = AstronautTool.Hammer,
        };
    }

    /// <summary>On his back on the mattress, head to the left, snoring.</summary>
    private static AstronautPose Sleep(int i) => new()
    {
        Floor = Mattress,
        Lean = -90,
        HipX = 0.08f,
        FrontHip = 4,
        FrontKnee = 6,
        BackHip = -2,
        BackKnee = 12,
        FrontShoulder = -10 + 3 * i,
        FrontElbow = -30,
        BackShoulder = 5,
        BackElbow = 10,
        Lift = 0.01f * i,
        Eyes = AstronautEyes.Closed,
        Snoring = true,
        Flicker = i,
    };

    private static AstronautPose Eat(int i)
    {
        float[] shoulder = [35, 45, 30, 35], elbow = [70, 95, 135, 100];
        return new AstronautPose
        {
            FrontShoulder = shoulder[i],
            FrontElbow = elbow[i],
            BackShoulder = 40,
            BackElbow = 60,
            HeadTilt = i == 2 ? 6 : 0,
            Eyes = i >= 2 ? AstronautEyes.Happy : AstronautEyes.Open,
            Tool = AstronautTool.Spoon,
            Bowl = true,
        };
    }

    /// <summary>Seated on a low seat facing right, hip a little behind the pivot.</summary>
    private static AstronautPose Sit(int i) => new()
    {
        Lean = -6,
        HipX = -0.15f,
        HeadTilt = -4 * i,
        FrontHip = 88,
        FrontKnee = 88,
        BackHip = 84,
        BackKnee = 80,
        FrontShoulder = 40 + 15 * i,
        FrontElbow = 40 + 30 * i,
        BackShoulder = 20,
        BackElbow = 50,
    };
}

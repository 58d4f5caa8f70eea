/*
 * Gives the astronaut's pose for one frame, numbered 0 to 5, of a dance or of his fall. The dances
 * look joints up in tables with one entry per frame, so any other number throws; Collapse picks
 * whole poses and gives the last, lying one for any number outside 0 to 4. On an upright body a
 * limb at 0 hangs down, 90 points ahead and 180 overhead; a positive knee folds the shin back, a
 * positive elbow the forearm forward. Collapse leans back to -12 before tipping over to 90.
 */
namespace Starfall.Art;

/// <summary>The astronaut's four dances and his collapse, six frames each, as tables of joint angles.</summary>
public static class AstronautDances
{
    /// <summary>Point to the sky, point to the floor, hips swinging.</summary>
    public static AstronautPose Disco(int i)
    {
        // Frames 4 and 5 repeat the arm, lean and hip values of 2 and 1, so frame 5 leads smoothly
        // back into frame 0.
        float[] fs = [135, 125, 60, 30, 60, 125], fe = [5, 10, 20, 30, 20, 10];
        float[] bs = [-30, -25, -10, 10, -10, -25], knee = [22, 6, 22, 6, 22, 6];
        float[] lean = [-4, -2, 6, 8, 6, -2], hip = [0.04f, 0.02f, -0.03f, -0.05f, -0.03f, 0.02f], head = [-8, -5, 5, 8, 5, -5];
        // The back knee reads one entry ahead, so one knee is at 22 while the other is at 6; in
        // frame 5 the index wraps to entry 0.
        return new AstronautPose
        {
            FrontShoulder = fs[i],
            FrontElbow = fe[i],
            BackShoulder = bs[i],
            BackElbow = 70,
            FrontKnee = knee[i],
            BackKnee = knee[(i + 1) % 6],
            Lean = lean[i],
            HipX = hip[i],
            HeadTilt = head[i],
            Eyes = i % 3 == 0 ? AstronautEyes.Happy : AstronautEyes.Open,
        };
    }

    /// <summary>Hands up, squat down and clap, spring back up.</summary>
    public static AstronautPose Bounce(int i)
    {
        float[] thigh = [5, 30, 50, 30, 5, 0], knee = [8, 50, 90, 50, 8, 4];
        float[] arms = [170, 120, 80, 120, 170, 180], elbow = [10, 30, 45, 30, 10, 5], lift = [0.06f, 0, 0, 0, 0.03f, 0.08f];
        // The back arm is 10 lower but its elbow bends 5 more, so at the clap in frame 2 the
        // forearms stand at 125 and 120 and the hands nearly meet.
        return new AstronautPose
        {
            FrontHip = thigh[i],
            BackHip = thigh[i] - 8,
            FrontKnee = knee[i],
            BackKnee = knee[i],
            Lean = thigh[i] * 0.35f,
            FrontShoulder = arms[i],
            BackShoulder = arms[i] - 10,
            FrontElbow = elbow[i],
            BackElbow = elbow[i] + 5,
            Lift = lift[i],
            Eyes = i == 2 ? AstronautEyes.Happy : AstronautEyes.Open,
        };
    }

    /// <summary>Stiff right angles, one joint at a time.</summary>
    public static AstronautPose Robot(int i)
    {
        // Shoulder and elbow add up: 90 and 90 hold the forearm upright, 90 and 0 the whole arm
        // ahead, 0 and 90 only the forearm ahead.
        float[] fs = [90, 90, 0, 0, 45, 90], fe = [90, 0, 90, 90, 90, 90];
        float[] bs = [0, 0, 90, 90, 45, 0], be = [90, 90, 90, 0, 90, 0];
        float[] head = [0, 10, 10, -10, -10, 0], step = [0, 10, 10, 0, 0, -6];
        return new AstronautPose
        {
            Lean = 0,
            FrontShoulder = fs[i],
            FrontElbow = fe[i],
            BackShoulder = bs[i],
            BackElbow = be[i],
            HeadTilt = head[i],
            FrontHip = step[i],
            FrontKnee = 0,
            BackHip = -step[i] * 0.5f,
            BackKnee = 0,
        };
    }

    /// <summary>Arms waving overhead, a kick on every third beat.</summary>
    public static AstronautPose Kicks(int i)
    {
        // The arms swing against each other: as one reaches 200 the other is at 150, and they pass
        // at 175.
        float[] fs = [150, 175, 200, 175, 150, 130], bs = [200, 175, 150, 175, 200, 215];
        float[] kick = [5, 60, 10, 5, 60, 10], knee = [5, 10, 30, 5, 10, 30], lift = [0, 0.04f, 0, 0, 0.04f, 0];
        // The lean's test, i % 3 == 1, picks the kick frames 1 and 4 of the tables above; if a
        // kick moves there, the test must move with it.
        return new AstronautPose
        {
            FrontShoulder = fs[i],
            BackShoulder = bs[i],
            FrontElbow = 10,
            BackElbow = 10,
            FrontHip = kick[i],
            FrontKnee = knee[i],
            BackHip = -4,
            BackKnee = 6,
            Lean = i % 3 == 1 ? -6 : 2,
            Lift = lift[i],
            Eyes = AstronautEyes.Happy,
        };
    }

    /// <summary>Clutching the helmet, staggering, knees giving way, falling forward, lying face down.</summary>
    public static AstronautPose Collapse(int i) => i switch
    {
        0 => new AstronautPose { Lean = -5, HeadTilt = -10, FrontShoulder = 150, FrontElbow = 90, BackShoulder = 40, BackElbow = 90 },
        1 => new AstronautPose
        {
            Lean = -12, HeadTilt = -15, FrontKnee = 15, BackKnee = 15, FrontShoulder = 120, FrontElbow = 110, BackShoulder = 60, BackElbow = 80,
        },
        2 => new AstronautPose
        {
            Lean = 10, HeadTilt = 10, FrontHip = 40, FrontKnee = 70, BackHip = 30, BackKnee = 70,
            FrontShoulder = 20, FrontElbow = 20, BackShoulder = 10, BackElbow = 20, Eyes = AstronautEyes.Closed,
        },
        3 => new AstronautPose
        {
            Lean = 25, HeadTilt = 15, FrontHip = 5, FrontKnee = 90, BackHip = 0, BackKnee = 90,
            FrontShoulder = 10, FrontElbow = 10, BackShoulder = 5, BackElbow = 10, Eyes = AstronautEyes.Closed,
        },
        4 => new AstronautPose
        {
            Lean = 60, HeadTilt = 10, FrontHip = 30, FrontKnee = 60, BackHip = 25, BackKnee = 60,
            FrontShoulder = 120, FrontElbow = 10, BackShoulder = 110, BackElbow = 15, Eyes = AstronautEyes.Closed,
        },
        _ => new AstronautPose
        {
            Lean = 90, HipX = -0.1f, FrontHip = 0, FrontKnee = 10, BackHip = -5, BackKnee = 20,
            FrontShoulder = 5, FrontElbow = 5, BackShoulder = -5, BackElbow = 5, Eyes = AstronautEyes.Closed,
        },
    };
}

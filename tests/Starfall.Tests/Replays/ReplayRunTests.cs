/*
 * Plays a scripted stretch from the main menu while recording its input, replays it in a second
 * GameHarness, and compares the saves byte for byte. The recorder copies the first harness's
 * folder before play begins, and the beforeFrame hook then captures the input of each frame. The
 * second harness starts from that copy with the recorded seed and scene, and its hook feeds the
 * frames back in place of a player. Both sides flush their saves before Files reads the folders.
 */
using System.Numerics;
using Starfall.FrontEnd;
using Starfall.Machines.Tiles;
using Starfall.Replays;
using Starfall.StarMap;
using Starfall.Tests.Support;
using static Starfall.Tests.Flights.PlayedRun;

namespace Starfall.Tests.Replays;

/// <summary>
/// A stretch of play is recorded as the host records it and replayed in a fresh copy of the folder it started
/// from: the replay must end in the very same saves.
/// </summary>
public sealed class ReplayRunTests
{
    [Fact]
    public void HoursOfPlayWithOrdersATripAReloadAndAFlightReplayIntoTheSameSaves()
    {
        string root = Path.Combine(Path.GetTempPath(), "starfall-replay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        string file = Path.Combine(root, "run.replay");
        try
        {
            // Declared out here because one callback creates it and another uses it on every
            // frame.
            ReplayRecorder? recorder = null;
            Dictionary<string, byte[]> played;
            int hours;
            using (var h = new GameHarness(seed: 7, prepareFolder: folder =>
                   {
                       PlaceCheckpoint(folder);
                       // Started only after the checkpoint is placed, since the copy has to hold
                       // it for the replay to begin from the same colony.
                       recorder = ReplayRecorder.Start(file, folder, folder, 7, SceneNumbers.MainMenu);
                   }, beforeFrame: input => recorder!.Capture(input)))
            {
                var me = new ScriptedPlayer(h);
                me.Press("PlayButton");
                me.ArriveIn(SceneNumbers.Planet);
                var colony = new ColonyPlayer(me);
                // The robots are called home; the plan sends them out again once they are back.
                Assert.Equal(colony.Record.roboblocks, colony.PressRows("p3", "homebutton"));
                // A solar plant taken apart and ordered anew: the colony stands at its limits.
                colony.OpenMenu("p6");
                me.Press(me.Buttons("disasbutton").First(b => b.GetComponentInParent<DisasTile>()!.type == "Solar"));
                colony.CloseMenu();
                var plan = Settler(colony);
                plan.Orders.Enqueue("Solar");
                // All three must hold together: five hours played, no order left waiting, and a
                // robot at work.
                plan.PlayUntil(() => plan.Hours >= 5 && plan.Orders.Count == 0 && colony.Record.rstate.Contains("work"),
                    "the solar plant ordered again and a robot sent out", 80);
                hours = plan.Hours;

                // Going out to the menu and in again puts a reload in the middle of the recording.
                me.Press("bpause");
                me.Press("bmainmenu");
                me.ArriveIn(SceneNumbers.MainMenu);
                me.Press("PlayButton");
                me.ArriveIn(SceneNumbers.Planet);

                me.Press("bmap");
                me.ArriveIn(SceneNumbers.StarMap);
                var map = h.Controller<SpaceMap>();
                int from = map.currentplanet;
                // The nearest of the other planets, by distance on the map.
                int destination = Enumerable.Range(0, 6).Where(i => i != from)
                    .MinBy(i => Vector3.Distance(map.planets[i].Transform.Position, map.planets[from].Transform.Position));
                Assert.NotNull(FlyTo(me, map, destination));
                Assert.Equal(destination, h.Game.Saves.LoadSpace().currentplanet);
                me.Wait(60);
                // The order counts: the flush puts waiting saves on disk, disposing the recorder
                // ends the recording, and the folder is read while the harness is still open. No
                // frame may be stepped after the dispose, as the hook would still call Capture.
                h.Game.Saves.Flush();
                recorder!.Dispose();
                played = Files(h.Folder);
            }
            Assert.True(hours >= 5);

            var recording = ReplayFile.Read(file);
            Assert.Equal((HostOptions.Version, 7, SceneNumbers.MainMenu), (recording.Version, recording.Seed, recording.Scene));
            var start = Files(Path.Combine(ReplayFile.StartFolder(file), ReplayFile.DataPart));
            // If play had left the star system unchanged, a replay that did nothing could pass for
            // a good one.
            Assert.NotEqual(start["Space.qx"], played["Space.qx"]);

            var player = new ReplayPlayer(recording);
            // Feed must succeed on every frame, so a replay that needs more frames than were
            // recorded fails at once.
            using var replay = new GameHarness(seed: recording.Seed, startScene: recording.Scene,
                prepareFolder: folder => ReplayFile.CopyFolder(Path.Combine(ReplayFile.StartFolder(file), ReplayFile.DataPart), folder),
                beforeFrame: input => Assert.True(player.Feed(input), "the replay ran past its recording"));
            while (!player.Done) replay.Step();
            replay.Game.Saves.Flush();
            var replayed = Files(replay.Folder);

            // The names are compared first, which catches an extra file and makes the lookup by
            // name below sure to find its entry.
            Assert.Equal(played.Keys.Order(), replayed.Keys.Order());
            foreach (var (name, bytes) in played) Assert.True(bytes.AsSpan().SequenceEqual(replayed[name]), $"{name} differs after the replay");
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Keyed by path relative to the folder, so that two folders in different places can be
    /// compared.
    /// </summary>
    private static Dictionary<string, byte[]> Files(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(f => Path.GetRelativePath(folder, f), File.ReadAllBytes);
}

using System.Numerics;
using Latchwork.Engine;
using static Latchwork.Game.LevelParts;

namespace Latchwork.Game;

/// <summary>
/// The bell room: four bells of four sizes hang from a beam, a song sheet stands on a music
/// stand, and five little lamps over the door wait to be lit. Ring the bells in the order of
/// the song: each right bell lights the next lamp; a wrong one puts them all out, unless it is
/// the song's first bell, which starts it over at once. The fifth lamp opens the door. Built
/// from the generic listeners and behaviours alone: every bell always rings; in front of the
/// bell the song wants next lies a switched-on touch area that moves the song on instead of
/// starting it over.
/// </summary>
public static class Level036Scene
{
    public const string Name = "Level036";
    public static readonly Vector3 DoorAt = DoorBuilder.RoomPosition with { X = 1.5f };
    /// <summary>The bells, left to right, biggest and lowest first: where each hangs from the beam, and its size.</summary>
    public static readonly float[] BellX = { -2.05f, -0.8f, 0.4f, 1.5f };
    public static readonly Vector2[] BellSize = { new(1.2f, 1.5f), new(1.04f, 1.3f), new(0.9f, 1.12f), new(0.76f, 0.95f) };
    public static readonly float[] BellPitch = { 0.67f, 0.8f, 1.0f, 1.2f };
    public const float BeamY = 2.9f;
    /// <summary>The song on the sheet: which bell rings at each note.</summary>
    public static readonly int[] Song = { 1, 3, 2, 0, 2 };
    /// <summary>The bells' colours, left to right, for their marks and the song's.</summary>
    public static readonly GameColour[] BellColours = { GameColour.Red, GameColour.Yellow, GameColour.Green, GameColour.Blue };
    public static readonly Vector3 StandAt = new(-1.4f, -1.95f, 1.2f);
    public static readonly Vector2 StandSize = new(2.2f, 2.2f);
    public static readonly Vector3 SheetAt = new(-1.4f, -0.95f, 1.1f);
    public static readonly Vector2 SheetSize = new(2.6f, 1.5f);
    public static readonly Vector3 LampsAt = new(1.5f, 0.95f, 1.0f);
    public const float LampPitch = 0.28f;

    /// <summary>The middle of note <paramref name="n"/> on the sheet, from its lower left corner: one step a note, one line gap a bell.</summary>
    public static Vector2 NoteAt(int n) => new(0.8f + n * 0.38f, 0.42f + (0.5f + Song[n]) * 0.2f);

    public static string BellName(int i) => $"bell{i + 1}";
    public static string StepName(int k) => $"note{k + 1}";
    public static string LampName(int k) => $"lamp{k + 1}";

    public static void Register(Runtime rt) => LevelSolutions.Register(rt, Name, Build, Solve);

    public static void Build(Scene scene)
    {
        var room = Room.Build(scene, new RoomOptions { Inventory = false, DoorPosition = DoorAt });
        var w = room.World.Transform;
        // the door sound and the door's opening, from a binding
        var door = Controller<ScriptingHelp>(room);
        var magic = SoundHolder(door.Owner.Transform, "magicAudio", "magic").AddComponent<ObjectEvents>();

        Sprite(w, "beam", "bell_beam", new Vector3(-0.2f, BeamY + 0.12f, 1.5f), new Vector2(5.4f, 0.34f), 0);
        var bells = new SceneObject[BellX.Length];
        var rings = new AnimationPlayer[BellX.Length];
        var sounds = new ObjectEvents[BellX.Length];
        for (int i = 0; i < bells.Length; i++)
        {
            // the bell turns on its hanger at the beam
            var bell = new SceneObject(BellName(i), w);
            bell.Transform.LocalPosition = new Vector3(BellX[i], BeamY, 1.0f);
            var size = BellSize[i];
            var body = Sprite(bell.Transform, "body", $"bell_{i + 1}", new Vector3(0, -size.Y / 2, 0), size, 1);
            ColourMarks.Mark(body.Owner, BellColours[i], 0.36f, new Vector2(0, -0.1f * size.Y));
            bell.Add<BoxCollider2D>(b => { b.Size = size; b.Offset = new Vector2(0, -size.Y / 2); });
            Sound(bell, "bell").Pitch = BellPitch[i];
            // its sound, and its collider switched off once the song is done
            sounds[i] = bell.Add<ObjectEvents>(e => e.targetObject = ObjectEvents.Object.Collider);
            rings[i] = bell.Add<AnimationPlayer>(a =>
            {
                a.PlayAutomatically = false;
                a.AddClip(new AnimationClip("ring").SetCurve("", AnimatedProperty.RotationZ,
                    AnimationCurve.Smooth(0, 0, 0.1f, 9, 0.25f, -6, 0.42f, 3, 0.6f, 0)));
            });
            bells[i] = bell;
        }

        // The lamps over the door: one for every note of the song.
        Sprite(w, "lampPlate", "lamp_plate", LampsAt with { Z = 1.1f }, new Vector2(LampPitch * Song.Length + 0.2f, 0.36f), 0);
        var lamps = new ObjectEvents[Song.Length];
        for (int k = 0; k < Song.Length; k++)
        {
            var at = LampsAt + new Vector3((k - (Song.Length - 1) / 2f) * LampPitch, 0, 0);
            Sprite(w, $"lampDark{k + 1}", "song_lamp_dark", at, new Vector2(0.2f, 0.2f), 1);
            var lit = Sprite(w, LampName(k), "song_lamp_lit", at with { Z = 0.9f }, new Vector2(0.2f, 0.2f), 2).Owner;
            lamps[k] = lit.Add<ObjectEvents>(e => e.targetObject = ObjectEvents.Object.SceneObject);
            lit.SetActive(false);
        }

        // One touch area for each note, in front of its bell, switched on only while that note is next.
        var steps = new ObjectEvents[Song.Length];
        var stepListeners = new TouchListener[Song.Length];
        for (int k = 0; k < Song.Length; k++)
        {
            int b = Song[k];
            var step = new SceneObject(StepName(k), w);
            step.Transform.LocalPosition = new Vector3(BellX[b], BeamY, 0.5f);
            var size = BellSize[b];
            int first = k;
            step.Add<BoxCollider2D>(c => { c.Size = size; c.Offset = new Vector2(0, -size.Y / 2); c.Enabled = first == 0; });
            steps[k] = step.Add<ObjectEvents>(e => e.targetObject = ObjectEvents.Object.Collider);
            stepListeners[k] = step.AddComponent<TouchListener>();
        }
        for (int k = 0; k < Song.Length; k++)
        {
            var l = stepListeners[k];
            int b = Song[k];
            l.events.Add(sounds[b], nameof(ObjectEvents.playSound));
            l.events.Add(rings[b], nameof(AnimationPlayer.Play), "ring");
            l.events.Add(steps[k], nameof(ObjectEvents.colliderOff));
            l.events.Add(lamps[k], nameof(ObjectEvents.objectOn));
            if (k + 1 < Song.Length) { l.events.Add(steps[k + 1], nameof(ObjectEvents.colliderOn)); continue; }
            // the last note: the bells fall silent for good and the door opens
            foreach (var bell in sounds) l.events.Add(bell, nameof(ObjectEvents.colliderOff));
            l.events.Add(magic, nameof(ObjectEvents.playSound));
            l.events.Add(door, nameof(ScriptingHelp.openDoor));
        }

        // A bell rung out of turn starts the song over; the song's own first bell counts as its first note.
        for (int i = 0; i < bells.Length; i++)
        {
            var l = bells[i].AddComponent<TouchListener>();
            l.events.Add(sounds[i], nameof(ObjectEvents.playSound));
            l.events.Add(rings[i], nameof(AnimationPlayer.Play), "ring");
            for (int k = 0; k < Song.Length; k++)
            {
                l.events.Add(steps[k], nameof(ObjectEvents.colliderOff));
                l.events.Add(lamps[k], nameof(ObjectEvents.objectOff));
            }
            if (i == Song[0])
            {
                l.events.Add(lamps[0], nameof(ObjectEvents.objectOn));
                l.events.Add(steps[1], nameof(ObjectEvents.colliderOn));
            }
            else l.events.Add(steps[0], nameof(ObjectEvents.colliderOn));
        }

        // The music stand with the song; the paper rustles when touched.
        Sprite(w, "musicStand", "music_stand", StandAt, StandSize, 0);
        var sheet = Sprite(w, "songSheet", "bell_song", SheetAt, SheetSize, 1).Owner;
        sheet.Add<BoxCollider2D>(b => b.Size = SheetSize);
        // Each note of the song carries its bell's mark, where the sheet draws it.
        for (int n = 0; n < Song.Length; n++)
            ColourMarks.Mark(sheet, BellColours[Song[n]], 0.2f, NoteAt(n) - SheetSize / 2);
        Sound(sheet, "swipe");
        sheet.AddComponent<TouchListener>().events.Add(sheet.AddComponent<ObjectEvents>(), nameof(ObjectEvents.playSound));
    }

    /// <summary>The song, bell by bell.</summary>
    public static void Solve(ScriptedInput input)
    {
        foreach (var b in Song) input.Tap(BellName(b)).Wait(0.5f);
    }
}

/*
 * Builds the house's alarm as one inactive object: a looping clip that sounds the siren, and a
 * beacon with a red light and turning beams for each room of the floor plan. Activating the root
 * starts sound and light together, and deactivating it stops them.
 */
using Halvenor.Catalogue;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

/// <summary>A siren, and a red beacon that sweeps each room, for as long as the object is active.</summary>
public static class HouseAlarm
{
    public const string Name = "Alarm";

    const float BeaconHeight = 3.05f;
    /// <summary>
    /// A full turn takes 1.5 seconds, and with two opposite beams one passes a given spot every
    /// 0.75.
    /// </summary>
    const float TurnDegreesPerSecond = 240;

    static readonly Color Red = Color.Hex(0xFF2A2A);

    /// <summary>Sounds the siren once a bar, for as long as the alarm is on.</summary>
    static AnimationClip Ringing =>
        field ??= new AnimationClip("Ringing", Sounds.Alarm.Length, loop: true).Event(
            0,
            animator => animator.Owner.Get<AudioPlayerForAlarm>()?.PlayAlarmOneShot()
        );

    public static SceneObject Build()
    {
        var lamp = Shape.Group(Drum(0.2f, 0.08f, Color.Hex(0x25223A)).Up(0.14f), Ball(0.17f, Red).Glowing()).ToMesh();
        // A cone that widens from 0.1 to 1.3 over a length of 5 and fades to nothing at its far
        // end. It is tipped 28 degrees past level, and then repeated on the other side.
        var beams = Shape
            .Lathe([new(0.1f, 0), new(1.3f, 5)], 10)
            .Graded(Red.WithAlpha(0.45f), Red.WithAlpha(0))
            .Turned(pitch: 118)
            .Around(2)
            .ToMesh();
        var light = new Material(Shader.Transparent) { Name = "Alarm beam", IsDoubleSided = true };
        // The beacons share the lamp, the beams and their material; only the light and the rotator
        // are made per room.
        SceneObject Beacon(RoomPlan room) =>
            new SceneObject($"{room.Name} Beacon")
                .With(new MeshRenderer(lamp) { CastsShadows = false })
                .With(
                    new Light(LightType.Point)
                    {
                        Color = Red,
                        Intensity = 2.5f,
                        Range = 8,
                        CullingMask = GameLayers.HouseView,
                    }
                )
                .Holding(
                    new SceneObject("Beams")
                        .With(new MeshRenderer(beams, light))
                        .With(new RotatorAutomatic { rotationDir = new(0, TurnDegreesPerSecond, 0) })
                )
                .At(room.Area.PointAt(0.5f, room.Name == RoomNames.Garden ? 0.03f : 0.3f) with { Y = BeaconHeight });

        // The siren's player must sit on the same object as the animator, because the clip's event
        // looks for it on the animator's owner.
        return new SceneObject(Name)
            .With(new AudioSource(null, Mixers.InHouse) { Volume = 0.5f })
            .With(new AudioPlayerForAlarm { alarmClip = Sounds.Alarm })
            .With(new Animator(Ringing))
            .Holding(FloorPlan.Rooms.Select(Beacon))
            .Inactive();
    }
}

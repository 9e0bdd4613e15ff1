/*
 * Copies the backend's shared serializer options and adds converters for Vector3 and Quaternion.
 * Each is a Via, which turns the value into a float array and hands that back to the serializer.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Halvenor.Server;

/// <summary>How a house writes its events and saves itself: as the rest of the backend does, with vectors as arrays.</summary>
static class HouseJson
{
    public static readonly JsonSerializerOptions Options = new(Json.Options)
    {
        Converters =
        {
            new Via<Vector3, float[]>(v => [v.X, v.Y, v.Z], parts => new(parts)),
            new Via<Quaternion, float[]>(
                q => [q.X, q.Y, q.Z, q.W],
                parts => new(parts[0], parts[1], parts[2], parts[3])
            ),
        },
    };

    sealed class Via<T, TWritten>(Func<T, TWritten> write, Func<TWritten, T> read) : JsonConverter<T>
    {
        /// <summary>
        /// A vector needs at least three numbers and a quaternion four: read throws on a shorter
        /// array and ignores any numbers beyond those.
        /// </summary>
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            read(JsonSerializer.Deserialize<TWritten>(ref reader, options)!);

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, write(value), options);
    }
}

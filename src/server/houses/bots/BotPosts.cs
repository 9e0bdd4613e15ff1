/*
 * Runs one endless script that posts a picture or a voice message every 80 to 200 seconds, and
 * lets two cues trigger either at once. Both draw a free bot and a line it hasn't said lately from
 * BotTalk's Repertoire, and give up if either is lacking. A picture is a single chat command,
 * while a voice message is synthesised in the background, stored as a WAV and then sent by its
 * address.
 */
using System.Runtime.InteropServices;
using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>Now and then a bot posts a picture to the chat, or leaves a voice message.</summary>
sealed class BotPosts(OpenHouse house) : HouseFeature
{
    /// <summary>
    /// Captions and voice lines skip BotTalk's phrasing, so a "{you}" in them would go out
    /// unreplaced.
    /// </summary>
    static readonly string[] HouseCaptions = ["Home sweet home 🏠", "Can't believe we live here", "Today's view ✨"];
    static readonly string[] SelfieCaptions = ["Camera ready 📸", "Woke up like this", "The face of a winner 😎"];
    static readonly string[] VoiceLines =
    [
        "Hello everybody! Who wants a swim?",
        "Whoever left the dishes, I know it was you.",
        "Good luck in the next competition. You will need it.",
        "Is it just me, or is that camera following me?",
        "Dance floor. Five minutes. No excuses.",
    ];

    Repertoire Repertoire => house.Feature<BotTalk>().Repertoire;

    /// <summary>
    /// Draws again at each read, so callers must read it once and keep the result.
    /// </summary>
    Resident? Poster =>
        house.Chance.PickOrNone(house.Present.Where(resident => resident is { IsBot: true, IsFree: true }));

    public override void Open()
    {
        house.OnCue("botPicture", _ => PostPicture());
        house.OnCue("botVoice", _ => house.Clock.Run(LeaveVoiceMessage()));
        house.Clock.Run(NowAndThen());
    }

    static byte[] WavOf(short[] samples, int rate)
    {
        var sound = MemoryMarshal.AsBytes(samples.AsSpan());
        const short Pcm = 1,
            Channels = 1,
            BytesASample = 2;
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        // The size leaves out the 8 bytes of "RIFF" and of this field: 8000 samples make 16000
        // bytes of sound and 16036 here.
        writer.Write(36 + sound.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(rate);
        writer.Write(rate * BytesASample);
        writer.Write(BytesASample);
        // The product is an int; without the cast four bytes would be written and the rest of the
        // header would shift.
        writer.Write((short)(BytesASample * 8));
        writer.Write("data"u8);
        writer.Write(sound.Length);
        writer.Write(sound);
        return file.ToArray();
    }

    IEnumerable<Pause> NowAndThen()
    {
        while (true)
        {
            yield return Pause.For(house.Chance.Between(80, 200));
            // Only this loop respects the quiet; the cues post regardless.
            if (house.IsQuiet)
                continue;
            if (house.Chance.OneIn(3))
                yield return house.Clock.Through(LeaveVoiceMessage());
            else
                PostPicture();
        }
    }

    // A stock picture is served under any player and kind, so nothing needs uploading.
    void PostPicture()
    {
        if (Poster is not { } bot)
            return;
        var (image, captions) =
            house.Chance.OneIn(2) && bot.Images.Values.FirstOrDefault() is { } portrait
                ? (portrait, SelfieCaptions)
                : (StockPictures.IdOf(StockPictures.House(house.Tier, house.Chance.Next())), HouseCaptions);
        if (Repertoire.LineFor(bot, captions) is not { } caption)
            return;
        var text = $"IMAGE,{bot.Id},chatImageSmall,{image},chatImage,{image},{caption}";
        house.Perform(bot, "chat/say", new { text });
        Repertoire.Said(bot, caption);
    }

    IEnumerable<Pause> LeaveVoiceMessage()
    {
        if (Poster is not { } bot)
            yield break;
        if (Repertoire.LineFor(bot, VoiceLines) is not { } words)
            yield break;
        // Marked before the wait, during which other scripts could otherwise pick the same line
        // for this bot.
        Repertoire.Said(bot, words);
        var program = house.World.Options.SpeechProgram;
        // Speech is made off the house's clock and polled, so the house carries on meanwhile.
        var recording = Task.Run(() => Synthesiser.Speak(program, words));
        while (!recording.IsCompleted)
            yield return Pause.For(0.5);

        // There is one voice. Played slower or faster, it becomes somebody else's.
        var samples = recording.Result ?? Babble.Speak(words);
        // A lower rate deepens and lengthens the voice: at 0.78, a 7.8-second recording lasts 10.
        // The duration sent below is whole seconds plus one, so 2.5 becomes 3.
        var rate = (int)(SpeechRoutes.SampleRate * (bot.Gender == "male" ? 0.78 : 1.08));
        var form = house.World.Bucket.VoiceForm(house.Id, bot.Id);
        house.World.Bucket.StoreByPermit(form.Fields["permit"], form.Fields["key"], WavOf(samples, rate));
        house.Perform(
            bot,
            "chat/sendVoiceMessage",
            new { url = $"{form.Url}/{form.Fields["key"]}", audioDuration = samples.Length / rate + 1 }
        );
    }
}

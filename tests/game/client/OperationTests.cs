/*
 * Calls the services' operations one after another as a single player and checks each answer with
 * a short condition. Groups of related calls run in a fixed order and share one backend, so what
 * an early group buys, sends or records is there for later ones. Wrong or missing answers are
 * gathered as text and reported together at the end, while a value that later calls need is
 * awaited directly and stops the test if it does not come.
 */
using System.Runtime.CompilerServices;
using Halvenor.Server;

namespace Halvenor.Tests;

/// <summary>Every operation of the services, in one session, with a look at what the backend answered.</summary>
public class OperationTests : BackendTest
{
    static readonly byte[] Png = new Bitmap(128, 128).EncodePng();

    /// <summary>
    /// A fault is noted instead of thrown, so that one run shows all the failing rows.
    /// </summary>
    readonly List<string> faults = [];
    readonly string me;
    readonly string house;
    readonly string mate;

    public OperationTests()
    {
        // The cash and tokens are checked as exact figures in the first group, and have to cover
        // all the purchases and gifts that follow.
        var account = SignInAs(new(AccountStage.InHouse) { Cash = 100_000, Tokens = 50 });
        (me, house, mate) = (account.PlayerId, account.HouseId!, Backstage.HousematesOf(account.PlayerId)[0]);
    }

    static HumanResourcesService HR => Hub.HR;
    static RealEstateService RE => Hub.RE;

    [Fact]
    public void EveryOperationGetsAnAnswerThatItCanRead()
    {
        // The order matters. The first group expects untouched balances, and the last signs in as
        // other players, after which the stored ids no longer belong to the player signed in.
        Action[] groups =
        [
            OwnPlayer,
            Pictures,
            Catalogues,
            Gifts,
            Balances,
            Players,
            Quizzes,
            Lists,
            Houses,
            Clips,
            Statistics,
            Speech,
            Entry,
        ];
        foreach (var group in groups)
            group();
        Assert.True(faults is [], string.Join('\n', faults));
    }

    // csharpier-ignore-start
    void OwnPlayer()
    {
        // This holds only before anything is bought or given, so no spending may move ahead of it.
        Check<PlayerSettings>(HR.GetMySettings, s => s.cash == 100_000);
        Check<Player?>(HR.GetMyPlayer, p => p?.houseId == house);
        Check<PlayerEntrance>(done => HR.SetMyPose("wave", done), e => e.pose == "wave");
        // Reading the pose back through a second operation shows that it was stored, not merely
        // echoed.
        Check<PlayerEntrance>(HR.GetMyEntrance, e => e.pose == "wave");
        Check<Player>(done => HR.SetMyCharacter("look", done), p => p.characterString == "look");
        Check<Player>(done => HR.SetMyCharacter("look", "{}", 0.4f, 0.6f, done), p => p.emotes == "{}");
        Check<PlayerSettings>(done => HR.SetMyPushToken("push", done), s => s.pushToken == "push");
        Check<PlayerSettings>(done => HR.SetMyTimezone("-60", done), s => s.timezone == "-60");
        Check<PlayerSettings>(done => HR.SetTutorialCompleted(3, done), s => s.tutorialCompleted == 3);
        Check<PlayerSettings>(done => HR.SetMyNotificationSettings(false, true, true, done), s => !s.privateChatNotifications && s.publicChatNotifications);
        // The condition looks at the tokens, so this row shows that whole settings come back, not
        // that the gender was kept.
        Check<PlayerSettings>(done => HR.SetMyGender("male", done), s => s.tokens == 50);
        Check<PlayerSettings>(HR.ResetInterviewRequired, s => string.IsNullOrEmpty(s.interviewRequired));
        Check<Profile>(done => HR.UpdateProfile([new() { title = "Motto", answer = "Hi", type = "text" }], done), p => p.quizAnswers.Exists(a => a.answer == "Hi"));
        Check<Json>(HR.get_custom_config, c => c["customConfig"]["data"]["tierEntranceEndTimes"].Count == 8);
        Check<Json>(done => HR.upload_preferences(new Dictionary<string, string> { ["k"] = "1" }, done), r => r.Has("timestamp"));
        // Depends on the upload in the row above.
        Check<Dictionary<string, string>>(HR.download_preferences, map => map["k"] == "1");
        // The callback takes two lists, so they are folded into one yes or no to fit the check,
        // which handles a single value.
        Check<bool>(done => HR.GetDefaultPlayers((male, female) => done(male.Count > 0 && female.Count > 0)), both => both);
        Check<string>(done => Hub.Auth.GoToStore("cash", done), url => url.StartsWith("http"));
        // This has no answer to check. Its effect is looked for on the other player, whose
        // referrals must have gone up from nothing by the next row.
        Do(() => HR.IWasInvited(mate));
        Check<Player>(done => HR.GetPlayerById(mate, done), p => p.referrals > 0);
    }

    void Pictures()
    {
        // The upload answers with the player, whose images map gives the stored name of the new
        // picture. Those names are needed for the chat entry and the download below.
        var small = Await<Player>(done => HR.UploadMyImage("chatImageSmall", Png, done)).images["chatImageSmall"];
        var large = Await<Player>(done => HR.UploadMyImage("chatImage", Png, done)).images["chatImage"];
        Do(() => HR.uploaded_chat_image(small, large, "Look"));
        Check<Page<ChatImage>>(done => HR.get_uploaded_chat_images(me, null, done), page => page is [{ caption: "Look" }]);
        Check<Dictionary<string, string>>(done => HR.GetPlayerImages(me, done), images => images["chatImage"] == large);
        // The download is a routine and does nothing until it is started. Its width of 128 matches
        // the bitmap that was uploaded, so a placeholder of another size would be noticed.
        Check<Bitmap?>(done => Routine.Start(Hub.S3.getPlayerImage(me, "chatImage", large, done)), picture => picture?.Width == 128);
        Check<Json>(done => RE.UploadHouseImage(house, Png, done), reply => reply.Has("timestamp"));
        Check<Dictionary<string, string>>(done => RE.GetHouseImages(house, done), images => images.ContainsKey("houseScreenshot"));
        Check<Bitmap?>(done => Routine.Start(Hub.S3.getHouseImage(house, "houseScreenshot", null, done)), picture => picture?.Width == 128);
    }

    void Catalogues()
    {
        // Only an item with a price will do here, as the group is about buying; free items have
        // rows of their own below.
        var bed = Await<List<PurchasableFurniture>>(HR.GetAvailableFurniture).First(item => item.price > 0).prefab;
        var coat = Await<List<PurchasableClothing>>(HR.GetAvailableClothing).First(item => item.price > 0).key;
        var emote = Await<List<PurchasableEmote>>(HR.GetAvailableEmotes).First(item => item.price > 0).key;
        var prank = Await<List<PurchasableAnimation>>(HR.GetAvailableAnimations).First(item => item.price > 0).key;
        var song = Await<List<PurchasableAudio>>(HR.GetAvailableAudio).First(item => item.price > 0).key;
        Check<List<PurchasablePowerObject>>(HR.GetAvailablePowerObjects, list => list.Exists(item => item.key == "doOver"));
        // A null or empty hash fails the row, since the comparison with a null length is false.
        Check<Dictionary<string, string?>>(HR.GetAllAvailableItemHashes, hashes => hashes.Values.All(hash => hash?.Length > 0));
        Check<PurchasedFurniture>(done => HR.BuyFurniture(bed, done), item => item.prefab == bed);
        Check<PurchasedClothing>(done => HR.BuyClothing(coat, done), item => item.key == coat);
        Check<PurchasedEmote>(done => HR.BuyEmote(emote, done), item => item.key == emote);
        // The 1 is a quantity: animations, audio and power objects are bought by number and listed
        // with one, while furniture, clothes and emotes are bought singly.
        Check<PurchasedAnimation>(done => HR.BuyAnimation(prank, 1, done), item => item.key == prank);
        Check<PurchasedAudio>(done => HR.BuyAudio(song, 1, done), item => item.key == song);
        Check<PurchasedPowerObject>(done => HR.BuyPowerObject("doOver", 1, done), item => item.quantity == 1);
        Check<List<PurchasedFurniture>>(HR.GetOwnedFurniture, list => list.Exists(item => item.prefab == bed));
        Check<List<string>>(HR.GetOwnedClothing, keys => keys.Contains(coat));
        Check<List<string>>(HR.GetOwnedEmotes, keys => keys.Contains(emote));
        // The page argument may be null, as here, or empty, as in the next row; both ask for the
        // first page. The item just bought is expected at the end of the list.
        Check<Page<PurchasedAnimation>>(done => HR.ListPurchasedAnimations(null, done), page => page.last.key == prank);
        Check<Page<PurchasedAudio>>(done => HR.ListPurchasedAudio("", done), page => page.last.key == song);
        Check<Page<PurchasedPowerObject>>(done => HR.ListPurchasedPowerObject(null, done), page => page.Count == 1);
        // Asking for another player's items with the player's own id must give the same single
        // entry as the row above.
        Check<Page<PurchasedPowerObject>>(done => HR.ListOtherPlayersPurchasedPowerObject(me, null, done), page => page.Count == 1);
        Check<List<PurchasedAnimation>>(HR.GetFreeAnimations, list => list.TrueForAll(item => item.quantity == 1));
        Check<List<PurchasedAudio>>(HR.GetFreeAudio, list => list.TrueForAll(item => item.quantity == 1));
        Check<List<PurchasedPowerObject>>(HR.GetFreePowerObjects, list => list.TrueForAll(item => item.quantity == 1));
        // The player still owns the item bought above, and the same key is used again for the
        // gift.
        Check(done => HR.GiftFurniture(bed, mate, false, "", done));
        Check(done => HR.GiftClothing(coat, mate, false, "", done));
        Check(done => HR.GiftEmote(emote, mate, false, "", done));
    }

    void Gifts()
    {
        Check(done => HR.GiftCash(10, mate, false, "", done));
        Check(done => HR.GiftTokens(1, mate, false, "", done));
        Check(done => HR.GiftImmunity(mate, false, "", done));
        Check(done => HR.GiftDoOver(mate, false, "", done));
        // Sent again under one request id, as after a lost reply, a gift goes once and is paid for once.
        var (request, cash) = (new GiftRequest(Guid.NewGuid().ToString()), Backstage.BalancesOf(me).Cash);
        // The same request object goes into both calls, so they carry one id. Making a new one for
        // the second call would turn it into a second gift.
        Check(done => HR.GiftCash(10, mate, false, "Once", done, null, request));
        Check(done => HR.GiftCash(10, mate, false, "Once", done, null, request));
        // Two sendings of 10 lower the cash by 10 and not by 20. The client's answer and the
        // backend's own books must agree on that figure.
        Check<PlayerSettings>(HR.GetMySettings, s => s.cash == cash - 10 && Backstage.BalancesOf(me).Cash == s.cash);
        // The player's own list holds gifts received, so its first entry comes from the housemate
        // and not from the calls above.
        var thanks = Await<Page<Gift>>(done => HR.ListMyGifts("", done)).first;
        Check<Gift>(done => HR.getGift(thanks.id, done), gift => gift.fromId == mate);
        Check(done => HR.OpenGift(thanks.id, done));
    }

    void Balances()
    {
        var claim = new Json
        {
            ["id"] = Guid.NewGuid().ToString(),
            ["item"] = "token",
            ["quantity"] = Halvenor.Catalogue.Prices.TokenPacks[0],
            ["storeReceipt"] = "paid",
        };
        // Only the receipt is looked at; the first value of the callback is dropped. The purchase
        // above names a pack size from the catalogue.
        Check<IAPReceipt?>(done => HR.RedeemInAppPurchase(claim, (_, receipt) => done(receipt)), receipt => receipt?.playerId == me);
        // An empty claim is still answered, with a null receipt. Without that answer the check
        // would report a fault.
        Check<IAPReceipt?>(done => HR.RedeemInAppPurchase(new(), (_, receipt) => done(receipt)), receipt => receipt is null);
        // The condition runs after the answer has come, so it also relies on the local count still
        // standing at its value from before the purchase.
        Check<PlayerSettings>(done => HR.BuyWhispers(10, done), s => s.whispers == Me.GetWhisperCount() + 10);
        // A claim sent again, as after a lost reply, is paid only once.
        Action<string, Action<ClaimAnswer>>[] rewards =
        [
            HR.PostAdvertWatched,
            HR.PostAdvertListened,
            (id, done) => HR.PostSurveyDone(5, id, done),
        ];
        foreach (var reward in rewards)
        {
            var (claimId, before) = (Guid.NewGuid().ToString(), Backstage.BalancesOf(me).Cash);
            // The first claim must raise the cash above the figure read just before; the check
            // then sends the same id again and expects the cash to stay there.
            var paid = Await<ClaimAnswer>(done => reward(claimId, done)).Settings!.cash;
            Check<ClaimAnswer>(
                done => reward(claimId, done),
                answer => paid > before && answer.Settings?.cash == paid && Backstage.BalancesOf(me).Cash == paid
            );
        }
    }

    void Players()
    {
        Check<Json>(done => HR.ListPlayers(null, done), reply => reply["players"].Count > 0);
        Check<Page<Player>>(done => HR.SearchPlayers("robin", null, done), page => page.Exists(player => player.id == me));
        Check<Page<Player>>(done => HR.ListCustomPlayers("/players/winners", null, done), page => page.Count > 0);
        // Each key must also be known to the client's settings, so a badge that the backend awards
        // but the client cannot look up is a fault.
        Check<List<string>>(done => HR.GetPlayerBadges(me, done), badges => badges.Count > 0 && badges.TrueForAll(key => Me.GetBadge(key) is not null));
        Check<PlayerEntrance>(done => HR.GetEntrance(mate, done), e => e.id == mate);
        // The history has to contain the present house marked as still lived in, not only houses
        // already left.
        Check<Profile>(done => HR.GetProfile(mate, done), p => p.HouseHistoryItems.Exists(stay => stay.id == house && stay.stillInHouse));
        Check<List<Badge>>(HR.GetBadges, badges => badges.Count > 0);
        Check<string?>(HR.GetBadgesHash, hash => hash is not null);
        Check<List<string>>(done => HR.ListChatSuggestions(null, done), texts => texts.Count > 0);
    }

    void Quizzes()
    {
        // The question's id is taken from the live list, because an answer is stored under it.
        var question = Await<List<QuestionnaireQuestion>>(HR.GetQuestionnaire)[0];
        Check<Profile>(done => HR.AnswerQuestionnaire(new Dictionary<string, string> { [question.id] = "Yes" }, done), p => p.answers.ContainsValue("Yes"));
        var offered = Await<Page<Quiz>>(done => HR.ListUnansweredQuizzes(null, done)).first;
        var quiz = Await<Quiz>(done => HR.GetQuiz(offered.id, done));
        // The first choice is picked for each question, so the number and order of the answers
        // match the quiz.
        Check<AnsweredQuiz>(done => HR.AnswerQuiz(quiz, quiz.questions.Select(asked => asked.choices[0]), done), a => a.quizId == quiz.id);
        // The quiz answered just above is not first: the questionnaire's own entry stands ahead of
        // it. The next row counts the two together.
        Check<Page<AnsweredQuiz>>(done => HR.ListAnsweredQuizzes("", done), page => page.first.quizId == AnsweredQuiz.initialQuizID);
        Check<Page<AnsweredQuiz>>(done => HR.ListAnsweredQuizzesForPlayer(me, null, done), page => page.Count == 2);
    }

    void Lists()
    {
        // The old list runs from the newest back and the new list runs forward, so the same notice
        // is first in one and last in the other.
        Backstage.Notify(me, Notice.News, "Newest", "Hello");
        Check<Page<Notification>>(done => HR.ListOldNotifications("", done), page => page.first.title == "Newest");
        Check<Page<Notification>>(done => HR.ListNewNotifications("", done), page => page.last.title == "Newest");
        // An exact time can be expected because client and backend read one manual clock, provided
        // that it does not move while the answer is on its way.
        Check<PlayerSettings>(HR.MarkNotificationsAsRead, s => s.notificationsReadAt == Time.UtcNow);
        Check<FavouritePlayer>(done => HR.MarkFavouritePlayer(mate, "Mate", done), favourite => favourite.id != "");
        Check<FavouritePlayer?>(done => HR.GetFavouritePlayer(mate, done), favourite => favourite is not null);
        Check<Page<FavouritePlayer>>(done => HR.ListFavouritePlayers(null, done), page => page.Count == 1);
        // The answer is the id of the player, not that of the favourite entry. After it the lookup
        // must answer null instead of staying silent.
        Check<string>(done => HR.UnmarkFavouritePlayer(mate, done), id => id == mate);
        Check<FavouritePlayer?>(done => HR.GetFavouritePlayer(mate, done), favourite => favourite is null);
        Check<FavouriteHouse>(done => RE.MarkFavouriteHouse(house, "Home", done), favourite => favourite.id != "");
        Check<FavouriteHouse>(done => RE.GetFavouriteHouse(house, done), favourite => favourite.id != "");
        Check<Page<FavouriteHouse>>(done => RE.ListFavouriteHouses(null, done), page => page.Count == 1);
        Check<string>(done => RE.UnmarkFavouriteHouse(house, done), id => id == house);
        Check<Report>(done => HR.CreateReport("spam", mate, "Again", done), report => report.description == "Again");
        Check<Page<Report>>(done => HR.ListReports(null, done), page => page.Count == 1);
    }

    void Houses()
    {
        // The name is fetched because the searches below look for the house by it.
        var name = Await<HouseSummary>(done => RE.GetHouse(house, done)).name;
        // The collector is passed as the failure callback, so the row passes only if the call
        // fails with a message. A success would leave no answer and be noted as a fault.
        Check<string>(failed => RE.GetHouse("missing", null, failed), text => text != "");
        Check<ListingData>(RE.ListingData, data => data.spectatorslist.Count > 0);
        Check<Page<HouseSummary>>(done => RE.ListHouses(null, done), page => page.Count > 0);
        Check<Page<HouseSummary>>(done => RE.ListLiveHouses("", done, 1), page => page.Count > 0 && page.TrueForAll(h => h.tier == 1));
        Check<Page<HouseSummary>>(done => RE.ListPopularHouses(null, done), page => page.first.status == "live");
        Check<Page<HouseSummary>>(done => RE.ListCustomHouses("/houses/drama", null, done), page => page.Count > 0);
        Check<Page<HouseSummary>>(done => RE.ListFinishedHouses(null, done), page => page.first.status == "finished");
        Check<Page<HouseSummary>>(done => RE.SearchHouses(null, name, done), page => page.first.id == house);
        Check<Page<HouseSummary>>(done => RE.SearchLiveHouses(null, name, done), page => page.first.id == house);
        // The house is live, so a search by its exact name among the finished ones must come back
        // empty, with no further page promised.
        Check<Page<HouseSummary>>(done => RE.SearchFinishedHouses(null, name, done), page => page is { Count: 0, hasMore: false });
        // The vote is opened on the backend first, since the event list must show it and the next
        // call casts a vote in it.
        var vote = Backstage.OpenPublicVote(house);
        Check<List<Event>>(done => RE.ListEventsForHouse(house, null, done), events => events.Exists(e => e.id == vote));
        Check(done => RE.CastVote(house, vote, mate, done));
        var logs = Await<Page<HouseLog>>(done => RE.ListHouseLogs(house, null, done));
        Check<Page<HouseLog>>(done => RE.ListHouseLogs(house, null, done), page => page == logs);
        // The page runs from newest to oldest, so its last entry is the oldest. Asking for what is
        // newer than that gives the rest: five entries would give four.
        Check<Page<HouseLog>>(done => RE.ListHouseLogsNewer(house, logs.last.id, done), page => page.Count == logs.Count - 1);
        Check<Json>(done => Hub.Dir.GetMyHouseServer(done), reply => reply["server"]["id"].Text == house);
        Check<Json>(done => Hub.Dir.GetSpectatorServer(house, done), reply => reply["server"]["url"].Text.StartsWith("ws:"));
    }

    void Clips()
    {
        // The ampersand is deliberate: unless it is escaped in the address, the search below would
        // be cut short at "pool ". That search also shows that letter case does not matter.
        var recorded = Backstage.AddClip(house, "Pool & party");
        Check<ClipData>(done => RE.GetClipData(recorded, done), data => data.houseId == house);
        Check<Page<Clip>>(done => RE.ListClips(null, done), page => page.first.id == recorded);
        Check<Page<Clip>>(done => RE.SearchClips(null, "pool & p", done), page => page.Count == 1);
        Check<Page<Clip>>(done => RE.ListClipsForHouse(house, null, done), page => page.first.id == recorded);
        // A search without a match must answer with an empty page, not with an error or with
        // nothing.
        Check<Page<Clip>>(done => RE.SearchClipsForHouse(house, null, "no such clip", done), page => page.Count == 0);
    }

    void Statistics()
    {
        Check<Dictionary<string, API.Data.Stats.HousemateSummary>>(Hub.Game!.GetHousemateSummaryStatistics, map => map.ContainsKey(me));
        Check<Dictionary<string, API.Data.Stats.HousemateAdvanced>>(Hub.Game.GetHousemateAdvancedStatistics, map => map.ContainsKey(me));
        Check<Dictionary<string, API.Data.Stats.HousemateMoney>>(Hub.Game.GetHousemateMoneyStatistics, map => map.ContainsKey(me));
        // This map is keyed by the number of the cycle, counted from 1, where the three above are
        // keyed by player.
        Check<Dictionary<int, API.Data.Stats.CycleSummary>>(Hub.Game.GetCycleStatistics, map => map.ContainsKey(1));
    }

    void Speech()
    {
        // Besides the sample rate, the length is checked, so a clip that is empty or only a click
        // does not pass. The streaming call must meet the same terms.
        Check<AudioClip>(done => Hub.Polly.GetPollyPCM("Hello there", done), clip => clip is { Frequency: 16_000, Length: > 0.3f });
        Check<AudioClip>(done => Hub.Polly.GetPollyPCM_streaming("Hello there", done), clip => clip is { Frequency: 16_000, Length: > 0.3f });
        // The marks come as a JSON array of strings, each holding JSON of its own, which is why
        // the expected start has escaped quotes. The first mark is at time 0.
        Check<string>(done => Hub.Polly.GetPollySpeechmarks("Hello there", done), marks => marks.StartsWith("""["{\"time\":0,"""));
    }

    void Entry()
    {
        foreach (var restart in new[] { false, true })
        {
            // A new account for each round gives both the same three tokens and a name of its own.
            SignInAs(new(AccountStage.Named) { Name = $"Applicant {restart}", Tier = 2, Tokens = 3 });
            // A restart costs one token and leaves 2 of 3; a plain entry costs all three and
            // leaves 0.
            Check<PlayerSettings>(done => HR.UseToken(restart, (s, _) => done(s)), s => s.tokens == (restart ? 2 : 0));
        }
    }
    // csharpier-ignore-end

    static void Do(Action operation)
    {
        // Settling afterwards also lets follow-up requests finish, so that one row's traffic does
        // not run into the next.
        operation();
        Settle();
    }

    /// <summary>
    /// For operations that only report being done: the call becomes an answer of true. The row text
    /// is passed on explicitly, or the inner check would record the wrapping lambda instead of the
    /// caller's own.
    /// </summary>
    void Check(Action<Action> operation, [CallerArgumentExpression(nameof(operation))] string row = "") =>
        Check<bool>(done => operation(() => done(true)), answered => answered, row);

    void Check<T>(
        Action<Action<T>> operation,
        Func<T, bool> isRight,
        [CallerArgumentExpression(nameof(operation))] string row = ""
    )
    {
        List<T> results = [];
        Do(() => operation(results.Add));
        // Exactly one answer is right. None means a lost callback and two a callback made twice;
        // both are noted with the count and the source text of the call.
        if (results is not [var result])
            faults.Add($"{results.Count} answers to {row}");
        else if (!isRight(result))
            faults.Add($"A wrong answer to {row}");
    }
}

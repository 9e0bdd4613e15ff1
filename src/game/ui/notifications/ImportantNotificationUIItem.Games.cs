/*
 * Maps a competition's game key to the path of its icon, for the popup to load. IconPathOf matches
 * the key exactly, capitals included, so each spelling in use needs its own entry in the switch.
 * Most quiz themes share one icon between their diaryRoomQuiz and fastestFinger keys. IconFor
 * passes the path on to IconAt, and when either gives null it picks an icon from the words of the
 * message, so an unlisted key still gets a picture.
 */
namespace Halvenor;

// Where each competition's icon is among the built-in pictures.
public sealed partial class ImportantNotificationUIItem
{
    /// <summary>
    /// Serves the plain boomGoesTheBomb key and its Bomb and Boom endings; the other endings have
    /// icons of their own.
    /// </summary>
    public string IconCompetitionSpriteBoom = "Competitions/Boom";
    /// <summary>
    /// Belongs to boomGoesTheBombShark. The key and the icon's name don't resemble each other, so
    /// check the switch before renaming either.
    /// </summary>
    public string IconCompetitionSpriteDunk = "Competitions/Dunk";
    /// <summary>
    /// Reached by the Mix ending of boomGoesTheBomb, not by a key of its own name.
    /// </summary>
    public string IconCompetitionSpriteHappyHourHustle = "Competitions/HappyHourHustle";
    /// <summary>
    /// Shared by diaryRoomQuizHistory and fastestFingerHistory.
    /// </summary>
    public string IconCompetitionSpriteHistoryHorror = "Competitions/HistoryHorror";
    public string IconCompetitionSpriteLegendsOfYore = "Competitions/LegendsOfYore";
    public string IconCompetitionSpriteModernKingdoms = "Competitions/ModernKingdoms";
    /// <summary>
    /// The keys call this theme Alcohol, as in fastestFingerAlcohol.
    /// </summary>
    public string IconCompetitionSpriteBoozeBuzzer = "Competitions/BoozeBuzzer";
    public string IconCompetitionSpriteAstronology = "Competitions/Astronology";
    public string IconCompetitionSpriteDisneyPrincessQuiz = "Competitions/DisneyPrincessQuiz";
    public string IconCompetitionSpriteHolidaySnaps = "Competitions/HolidaySnaps";
    public string IconCompetitionSpriteTravelQuiz = "Competitions/TravelQuiz";
    /// <summary>
    /// Both holdFast and holdFastSingle end here; with Singularity added, either one picks the next
    /// icon instead.
    /// </summary>
    public string IconCompetitionSpriteHoldFast = "Competitions/HoldFast";
    public string IconCompetitionSpriteHoldFastSingularity = "Competitions/HoldFastSingularity";
    /// <summary>
    /// Also stands for the Trivia theme of both quizzes, so fastestFingerTrivia shows this picture
    /// while plain fastestFinger has its own.
    /// </summary>
    public string IconCompetitionSpriteDiaryRoom = "Competitions/DiaryRoom";
    /// <summary>
    /// Four keys lead here: each of the two quizzes, with the ending written either
    /// ImpossibleScience or Impossiblescience.
    /// </summary>
    public string IconCompetitionSpriteImpossibleScience = "Competitions/ImpossibleScience";
    public string IconCompetitionSpriteScifiNerd = "Competitions/ScifiNerd";
    /// <summary>
    /// The fallback of its family: plain eliminationQuiz comes here as well as
    /// eliminationQuizZombie.
    /// </summary>
    public string IconCompetitionSpriteEliminationZombie = "Competitions/EliminationZombie";
    public string IconCompetitionSpriteEliminationHoliday = "Competitions/EliminationHoliday";
    public string IconCompetitionSpriteEliminationAsteroid = "Competitions/EliminationAsteroid";
    /// <summary>
    /// For the bare fastestFinger key; once a listed theme is added, the key goes to that theme's
    /// icon.
    /// </summary>
    public string IconCompetitionSpriteFastestFinger = "Competitions/FastestFinger";
    public string IconCompetitionSpritePersonalQuiz = "Competitions/PersonalQuiz";
    /// <summary>
    /// For the bare danceDanceRevolution key; the Headofhula and Worship endings go to the two
    /// below.
    /// </summary>
    public string IconCompetitionSpriteDDR = "Competitions/DDR";
    public string IconCompetitionSpriteDDRHula = "Competitions/DDRHula";
    public string IconCompetitionSpriteDDRWorship = "Competitions/DDRWorship";
    /// <summary>
    /// Reached through boomGoesTheBomb keys too, those ending in RaiseTheVeto, Raisetheveto or
    /// raiseTheVeto.
    /// </summary>
    public string IconCompetitionSpritePaganHotPot = "Competitions/PaganHotPot";
    public string IconCompetitionSpriteTreasureHuntPacking = "Competitions/TreasureHuntPacking";
    /// <summary>
    /// Found under the endings VetoVectors and Vetovectors; vetoVectors would give null.
    /// </summary>
    public string IconCompetitionSpriteTreasureHuntVetoVectors = "Competitions/TreasureHuntVetoVectors";
    public string IconSecretMission = "Competitions/SecretMission";
    /// <summary>
    /// A key of another name, prizeDrawCash, shares this picture with secretPrizeDraw.
    /// </summary>
    public string IconSecretPrizeDraw = "Competitions/SecretPrizeDraw";
    /// <summary>
    /// Either quiz may write the theme with a capital or a small h, but the M has to be a capital:
    /// diaryRoomQuizhorrorMovie matches, diaryRoomQuizhorrormovie returns null.
    /// </summary>
    public string IconCompetitionSpriteHorrorMovie = "Competitions/HorrorMovie";
    public string IconCompetitionSpriteTrueCrime = "Competitions/TrueCrime";

    /// <summary>The path of a competition game's own icon, or null for a key that has none.</summary>
    public string? IconPathOf(string game) =>
        game switch
        {
            "boomGoesTheBomb" or "boomGoesTheBombBomb" or "boomGoesTheBombBoom" => IconCompetitionSpriteBoom,
            "boomGoesTheBombShark" => IconCompetitionSpriteDunk,
            "boomGoesTheBombMix" => IconCompetitionSpriteHappyHourHustle,
            "boomGoesTheBombRaiseTheVeto" or "boomGoesTheBombRaisetheveto" or "boomGoesTheBombraiseTheVeto" =>
                IconCompetitionSpritePaganHotPot,
            "diaryRoomQuizHistory" or "fastestFingerHistory" => IconCompetitionSpriteHistoryHorror,
            "diaryRoomQuizLegends" or "fastestFingerLegends" => IconCompetitionSpriteLegendsOfYore,
            "diaryRoomQuizKingdoms" or "fastestFingerKingdoms" => IconCompetitionSpriteModernKingdoms,
            "diaryRoomQuizAlcohol" or "fastestFingerAlcohol" => IconCompetitionSpriteBoozeBuzzer,
            "diaryRoomQuizAstronology" or "fastestFingerAstronology" => IconCompetitionSpriteAstronology,
            "diaryRoomQuizDisney" or "fastestFingerDisney" => IconCompetitionSpriteDisneyPrincessQuiz,
            "diaryRoomQuizTravel" or "fastestFingerTravel" => IconCompetitionSpriteTravelQuiz,
            "diaryRoomQuizHorrorMovie"
            or "diaryRoomQuizhorrorMovie"
            or "fastestFingerHorrorMovie"
            or "fastestFingerhorrorMovie" => IconCompetitionSpriteHorrorMovie,
            "diaryRoomQuizTrueCrime"
            or "diaryRoomQuiztrueCrime"
            or "fastestFingerTrueCrime"
            or "fastestFingertrueCrime" => IconCompetitionSpriteTrueCrime,
            "diaryRoomQuizImpossibleScience"
            or "diaryRoomQuizImpossiblescience"
            or "fastestFingerImpossibleScience"
            or "fastestFingerImpossiblescience" => IconCompetitionSpriteImpossibleScience,
            "diaryRoomQuizScifiNerd"
            or "diaryRoomQuizScifinerd"
            or "fastestFingerScifiNerd"
            or "fastestFingerScifinerd" => IconCompetitionSpriteScifiNerd,
            "diaryRoomQuiz" or "diaryRoomQuizTrivia" or "fastestFingerTrivia" => IconCompetitionSpriteDiaryRoom,
            "fastestFinger" => IconCompetitionSpriteFastestFinger,
            "holdFast" or "holdFastSingle" => IconCompetitionSpriteHoldFast,
            "holdFastSingularity" or "holdFastSingleSingularity" => IconCompetitionSpriteHoldFastSingularity,
            "eliminationQuiz" or "eliminationQuizZombie" => IconCompetitionSpriteEliminationZombie,
            "eliminationQuizHoliday" => IconCompetitionSpriteEliminationHoliday,
            "eliminationQuizAsteroid" => IconCompetitionSpriteEliminationAsteroid,
            "personalQuiz" => IconCompetitionSpritePersonalQuiz,
            "danceDanceRevolution" => IconCompetitionSpriteDDR,
            "danceDanceRevolutionHeadofhula" => IconCompetitionSpriteDDRHula,
            "danceDanceRevolutionWorship" => IconCompetitionSpriteDDRWorship,
            "treasureHuntPacking" => IconCompetitionSpriteTreasureHuntPacking,
            "treasureHuntVetoVectors" or "treasureHuntVetovectors" => IconCompetitionSpriteTreasureHuntVetoVectors,
            "secretMission" => IconSecretMission,
            "secretPrizeDraw" or "prizeDrawCash" => IconSecretPrizeDraw,
            _ => null,
        };
}

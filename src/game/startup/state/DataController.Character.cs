/*
 * Saves the edited avatar and photographs it. The save method writes the recipe to DataManager and
 * SettingsManager at once, then starts _takePicture, which poses the avatar, renders a portrait
 * and a full-length shot into one shared texture, and hands each to SettingsManager as PNG.
 * Leaving the creator waits inside that routine until both shots are taken, because the avatar has
 * to stay in place for them.
 */
using Morfa.Examples;

namespace Halvenor;

public sealed partial class DataController
{
    const float PortraitYaw = 180;

    /// <summary>How far from the head the portrait camera stands.</summary>
    public const float PortraitDistance = 0.42f;

    // A little from the side, so that the face has some depth.
    const float PortraitTurn = 10;
    const float FullBodyUploadDelay = 2;

    public RenderTexture? textureCameraProfileShot;

    static CharacterSetupController Creator => CharacterSetupController.instance;

    /// <summary>Saves the avatar that is being edited, and uploads its portrait and its full-length picture.</summary>
    public void SaveCharacterStringAndTakeImageAndMoveOn(bool moveon)
    {
        var avatar = Creator.Avatar;
        var recipe = new MorfaTextRecipe();
        // Has to come first: the recipeString passed on below is what this call fills in.
        recipe.SaveDCS(avatar, characterStringKey);
        // DataManager ignores a character equal to the one it holds, so an unchanged avatar raises
        // no event there, while the settings call and the pictures still go ahead.
        DataManager.instance.SetCharacterString(recipe.recipeString, avatar.Race, true);
        SettingsManager.instance.SetCharacter(
            recipe.recipeString,
            avatar.Race,
            avatar.DnaSetters["height"].Value,
            avatar.DnaSetters["generalFat"].Value,
            DataManager.instance.GetEmoteEditstring()
        );
        StartRoutine(_takePicture(moveon));
    }

    public void SendCharacterAndImageIdToGame()
    {
        var data = DataManager.instance;
        SettingsManager.instance.SetCharacter(
            data.GetCharacterString(),
            data.GetGenderString(),
            1,
            1,
            data.GetEmoteEditstring()
        );
        // Skipped while no player is loaded or the player has no portrait, and without a current
        // house there is nothing to tell.
        if (SettingsManager.instance.myPlayer?.images.GetValueOrDefault("portrait") is { } imageId)
            HouseManager.instance.CurrentHouse?.interactions?.setImageId("portrait", imageId);
    }

    /// <summary>
    /// Leaves the character creator: a temporary account goes on to its application quiz, by way of the questionnaire
    /// the first time.
    /// </summary>
    public void GoToGameScene()
    {
        if (DataManager.instance.HasTemporaryAccount())
        {
            SettingsManager.instance.questionnaireAnswered = false;
            // The quiz is passed as a continuation: it starts at once if the questionnaire was
            // offered before or no scene has set a handler, and otherwise when the handler runs
            // it.
            OfferQuestionaireOnce(() => QuizPopoup.Instance.StartQuiz(AnsweredQuiz.initialQuizID, null, null));
            Creator.ShowCharacterbackdrop();
        }
        else
        {
            Creator.HideCharacterScreen();
            MouseOrbit.Instance.UpdateViewToNewTarget(CharacterCameraStyle.LockedFullLeftPlayScreen, false);
            Creator.AfterCloseCharacterCreatorGoBackToPreviousScreen();
        }
    }

    /// <summary>
    /// Stops blinking and gaze so that neither shot catches closed or wandering eyes. Each call
    /// with true needs a later one with false, or the avatar stays frozen.
    /// </summary>
    static void HoldPose(bool held)
    {
        if (Creator.Avatar.Owner.GetInChildren<ExpressionPlayer>() is { } face)
            (face.enableBlinking, face.gazeWeight) = (!held, held ? 0 : 1);
        Creator.GetAnimator()?.SetBool("ScreenshotPose", held);
    }

    static void FramePortrait()
    {
        MouseOrbit.Instance.y = PortraitYaw;
        if (MouseOrbitImproved.instance.OrNull() is not { } orbit)
            return;
        // A target turned to 90 degrees gives 90 + 10 - 180 = -80. Without a target the angle
        // stays as it was and only the distance changes.
        if (orbit.target.Exists())
            orbit.x = orbit.target.EulerAngles.Y + PortraitTurn - 180;
        orbit.distance = PortraitDistance;
        orbit.ForceUpdatePos();
    }

    // Spread over several frames, so that no one of them hitches.
    IEnumerator<Wait> _takePicture(bool moveon)
    {
        var (portraitCamera, fullBodyCamera) = (
            MouseOrbit.Instance.ProfilePictCamera,
            MouseOrbit.Instance.ProfileFullBodyCamera
        );
        // Both cameras draw into this one texture, so each shot must be read out before the next
        // is rendered.
        var target = textureCameraProfileShot = QualityController.instance.GetRenderTexture(
            QualityController.RenderTextureTarget.CharacterThumb
        );
        HoldPose(true);
        Aim(portraitCamera);
        FramePortrait();
        // Gives the pose and the new camera position a frame to take effect before the shot.
        yield return Wait.Frame;
        var portrait = Shoot(portraitCamera);
        yield return Wait.Frame;
        SettingsManager.instance.SetImage("portrait", portrait.EncodePng());
        yield return Wait.Frame;
        Aim(fullBodyCamera);
        yield return Wait.Frame;
        var fullBody = Shoot(fullBodyCamera);
        yield return Wait.Frame;
        var fullBodyPng = fullBody.EncodePng();
        yield return Wait.Frame;
        // Released only after the second shot, and before GoToGameScene can hide the character
        // screen.
        HoldPose(false);
        if (moveon)
            GoToGameScene();
        // The routine outlives the move to the next screen by these 2 seconds, which is why the
        // picture was encoded beforehand.
        yield return Wait.Seconds(FullBodyUploadDelay);
        SettingsManager.instance.SetImage("portrait2", fullBodyPng);

        void Aim(Camera camera)
        {
            // The target is set before the camera is activated, so that it isn't active without
            // one.
            camera.Target = target;
            camera.Owner.SetActive(true);
        }

        // An active camera without a target would draw over the screen.
        Bitmap Shoot(Camera camera)
        {
            camera.Render();
            camera.Target = null;
            camera.Owner.SetActive(false);
            return target.ReadPixels();
        }
    }
}

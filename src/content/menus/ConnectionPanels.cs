/*
 * Builds the popups and signs that tell the player about the connection, and the general question
 * popup. Each method returns a new tree, with the labels and groups its component changes passed
 * out of the builders and into that component. The two popups start inactive and wait to be shown,
 * while the notices' overlay is active from the start and lets clicks through.
 */
namespace Halvenor.Content;

static class ConnectionPanels
{
    /// <summary>
    /// Sorted at 90 above the popups' base against the question's 40, so a lost connection comes up
    /// over an open question. The house manager is looked up at the press, not while the popup is
    /// built.
    /// </summary>
    public static ConnectionLostPopup ConnectionLost() =>
        Overlay(
                "Connection lost",
                SortOrder.Popups + 90,
                Scrim(),
                ModalCard(
                        440,
                        Emblem(Icons.Signal, Theme.Danger, 72),
                        Title("Connection lost"),
                        Text("The cameras are still rolling, but we can't reach the house.").Tinted(Theme.Quiet),
                        Button("Reconnect", () => HouseManager.instance.TryToReconnectFromPopup(), icon: Icons.Refresh)
                    )
                    .Centered()
                    .Named("Contents")
            )
            .Inactive()
            .With(new UprightScaling())
            .Add(new ConnectionLostPopup { isPopup = true });

    /// <summary>How long a question's answers wait before they can be pressed.</summary>
    public const float AnswerDelay = 0.5f;

    public static ConfirmPopup Confirmation()
    {
        // Title, message and answers start empty; the popup gets these very labels and this row to
        // fill for each question.
        var card = ModalCard(480, Title("", out var title), Text("", out var message), Actions().As(out var options));
        return Overlay("Confirmation", SortOrder.Popups + 40, Scrim(), card.Named("Contents"))
            .Inactive()
            .With(new UprightScaling())
            .Add(
                new ConfirmPopup
                {
                    isPopup = true,
                    title = title,
                    message = message,
                    buttonLayout = options.Require<LayoutGroup>(),
                    buttonPrefab = new(
                        "Option",
                        () =>
                        {
                            // The row is looked at when an answer is made: with no children yet,
                            // the answer takes the main tone, and with one or more the quiet one.
                            // Answers left from an earlier question would therefore turn the first
                            // new one quiet.
                            var option = Button("", null, options.Children.Count == 0 ? Tone.Main : Tone.Quiet);
                            // A click meant for what the question came up over must not answer it.
                            return option.With(
                                new ActivationDelay { target = option.Require<Button>(), delay = AnswerDelay }
                            );
                        }
                    ),
                }
            );
    }

    /// <summary>The small signs at the top of the screen that say how the connection stands.</summary>
    public static SceneObject Notices()
    {
        // The label handed on as the dots is the sign's whole text, so what the component writes
        // there replaces or extends "Connecting".
        var connecting = Sign("Connecting", Spinner(20), out var dots).Grouped(out var connectingGroup);
        var disconnected = Sign("Disconnected", Icon(Icons.Signal, 20, Theme.Danger), out _);
        var waiting = Sign("Please wait", Icon(Icons.Hourglass, 20, Theme.Gold), out _).Grouped(out var waitingGroup);
        // This sign is active from the start, so only its zero alpha keeps it out of sight until
        // it is raised.
        waitingGroup.Alpha = 0;
        return Overlay(
                "Connection notices",
                SortOrder.Toasts,
                connecting.With(new ConnectingUIItem { text = dots, canvasGroup = connectingGroup }),
                disconnected.With(new DisconnectedUIItem { Fade = true }),
                waiting.With(new WaitingPopup())
            )
            .ClickThrough();
    }

    /// <summary>
    /// The signs are pinned to one spot, 80 from the top, and do not stack when several show at
    /// once. The object's name comes from the text, as in "Connecting sign".
    /// </summary>
    static SceneObject Sign(string text, SceneObject icon, out Label label) =>
        Row(icon, Text(text, out label).Bold().OneLine())
            .Named(text + " sign")
            .Padded(new(20, 10))
            .Filled(Theme.Glass, Image.Round)
            .Bordered(Theme.Hairline)
            .Pinned(Alignment.Top, y: 80);
}

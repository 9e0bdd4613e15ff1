/*
 * Everything hangs on the counter m_debuggerOn, which the key and the taps advance and OnGui reads
 * to choose what to draw: an invisible strip, the frame rate, or the frame rate with the cheats
 * and logs. Entries reach HandleLog from the logbook while the component is enabled, and DrawLogs
 * lists them. OnUpdate gathers the timing figures that FPSDisplay prints. TreeCreation and
 * Traverse stand apart from that path and draw scene buttons for whoever calls them.
 */
namespace Halvenor;

/// <summary>Hidden until woken by eight taps at the right edge or presses of its key; a ninth opens the cheats.</summary>
public sealed partial class Debugger : DebugPanel
{
    /// <summary>
    /// Values of m_debuggerOn: 0 to 7 keep everything hidden, 8 shows the frame rate and 9 adds the
    /// panel.
    /// </summary>
    const int ShowsFrameRate = 8;
    const int ShowsPanel = 9;
    const int LogsKept = 100;
    const int LongestLog = 150;

    /// <summary>Once the panel has been open, the character screen unlocks everything.</summary>
    public static bool CheatModeOn;

    public bool m_DestroyOnSceneChange = true;
    public Key m_activateKeyCode = Key.F12;

    readonly List<LogEntry> m_logs = [];
    string m_viewingStackTrace = "Select A Log/Error/Warning to view the StackTrace";
    float scrollPosition;
    float deltaTime;
    int m_debuggerOn;
    int FixedUpdatesPerFrame;
    int FixedUpdatesLastFrame;

    /// <summary>
    /// Wraps from 9 to 0, so one more step after the panel hides everything again.
    /// </summary>
    public void ToggleDebugger() => m_debuggerOn = (m_debuggerOn + 1) % 10;

    /// <summary>
    /// A frame of 0.02 seconds reads as 50 fps and 20.0 ms.
    /// </summary>
    public string FPSDisplay() =>
        string.Format("{1:0.} fps ({0:0.0} ms) (fixed: {2:0.}", deltaTime * 1000, 1 / deltaTime, FixedUpdatesLastFrame);

    public void HandleLog(LogEntry entry)
    {
        // Only the message is cut; the stack trace stays whole for the viewer. Taking the smaller
        // length keeps the range valid for messages under 150 characters.
        m_logs.Add(entry with { Message = entry.Message[..Math.Min(entry.Message.Length, LongestLog)] });
        if (m_logs.Count > LogsKept)
            m_logs.RemoveAt(0);
    }

    /// <summary>A button for each root of the active scene, which switches it on and off.</summary>
    public void TreeCreation()
    {
        // Loops over a copy, so a change to the roots during the loop cannot break it.
        foreach (var root in Scenes.Active.Roots.ToList())
        {
            Gui.TextColor = root.IsActive ? Color.White : Color.Red;
            if (Gui.Button(root.Name + (root.Children.Count > 0 ? " - P" : "")))
                root.SetActive(!root.ActiveSelf);
        }
        Gui.TextColor = Color.White;
    }

    public void Traverse(SceneObject member)
    {
        foreach (var child in member.Children.ToList())
        {
            if (Gui.Button(">>>>>>" + member.Name + " - " + member.ActiveSelf))
                member.SetActive(!member.ActiveSelf);
            Traverse(child);
        }
    }

    protected override void OnFirstFrame()
    {
        CheatModeOn = false;
        if (!m_DestroyOnSceneChange)
            Owner.KeepAcrossLoads();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Paired with the removal in OnDisable; without that, entries would still arrive while
        // disabled, and twice after enabling again.
        Logbook.Written += HandleLog;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Logbook.Written -= HandleLog;
    }

    /// <summary>
    /// Counts the fixed steps since the last frame; OnUpdate hands the count on and resets it to 0.
    /// </summary>
    protected override void OnFixedStep() => FixedUpdatesPerFrame++;

    protected override void OnUpdate()
    {
        if (Input.WasPressed(m_activateKeyCode))
            ToggleDebugger();
        (deltaTime, FixedUpdatesLastFrame, FixedUpdatesPerFrame) = (Time.Delta, FixedUpdatesPerFrame, 0);
    }

    protected override void OnGui(Gui gui)
    {
        var (width, height) = (Screen.Width, Screen.Height);
        if (m_debuggerOn < ShowsFrameRate)
        {
            // The strip is the right eighth of the screen: at a width of 1920 it starts at 1680
            // and is 240 wide.
            if (gui.InvisibleButton(new(width - width / 8, 0, width / 8, height)) && !WasTapUsed())
                ToggleDebugger();
            return;
        }

        gui.BeginArea(new(width - width / 4, 0, width / 4, height));
        if (gui.Button(FPSDisplay()))
            ToggleDebugger();
        gui.EndArea();
        if (m_debuggerOn != ShowsPanel)
            return;

        CheatModeOn = true;
        // Stops where the frame rate's quarter begins: at a width of 1920 the panel takes 1440 and
        // leaves 480, so that button can still close it.
        var panel = new Rect(0, 0, 3 * (width / 4), height);
        gui.Box(panel);
        gui.BeginArea(panel);
        gui.SetColumns(4);
        DrawCheats(gui);
        gui.SetColumns(1);
        DrawLogs(gui);
        gui.EndArea();
    }

    // In a house every click on the floor is a walk, so there only the key counts.
    static bool WasTapUsed() => Pointer.IsOverInterface || HouseManager.instance.OrNull()?.currentHouse is not null;

    void DrawLogs(Gui gui)
    {
        if (gui.Button("Clear Logs"))
            m_logs.Clear();
        if (m_logs.Count == 0)
        {
            gui.Label("No Logs To Display");
            return;
        }

        gui.BeginScroll(scrollPosition, Screen.Height / 3f);
        // Newest first, as HandleLog appends at the end.
        foreach (var entry in Enumerable.Reverse(m_logs))
        {
            gui.TextColor = entry.Type switch
            {
                LogType.Info => Color.White,
                LogType.Warning => Color.Yellow,
                _ => Color.Red,
            };
            if (gui.Button($"{entry.Type} : {entry.Message}"))
                m_viewingStackTrace = entry.StackTrace;
        }
        // Put back to white, or the text drawn next would take the colour of the last entry.
        gui.TextColor = Color.White;
        scrollPosition = gui.EndScroll(scrollPosition);
        gui.TextArea(m_viewingStackTrace);
    }
}

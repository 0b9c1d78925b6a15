namespace Hearthwick.Platform;

/// <summary>
/// One running game: its scenes, the loaded scene, time, input, preferences, services, log and
/// random numbers. Several games can run side by side; while one steps it is the thread's
/// <see cref="Current"/>.
/// </summary>
public sealed class Game
{
    [ThreadStatic]
    private static Game? current;

    private string? requestedScene;
    private IFontMetrics fontMetrics = new FixedWidthFontMetrics();

    public Game(GameConfig config)
    {
        Catalogue = new SceneCatalogue(config.Scenes);
        DataDirectory = config.DataDirectory;
        Log = new GameLog(config.DataDirectory, config.LogEcho, config.EchoFrameLines);
        Prefs = config.Prefs ?? new MemoryPreferenceStore();
        SaveNotice = new SaveNotice(Prefs);
        Random = new GameRandom(config.Seed);
        Services = config.Services ?? GameServices.Local(config.DataDirectory, Log, config.OpensLinks ?? config.DataDirectory is not null);
        LinkNotice = new LinkNotice(Services.Urls, Time);
        Screen = new ScreenSize(config.ScreenWidth, config.ScreenHeight);
        ContinueAfterFaults = config.ContinueAfterFaults;
        DevelopmentView = config.DevelopmentView;
        Audio = new AudioMixer(Time);
        Scene = new Scene(this, "", -1);
        Screen.Resized += () => Scene.ScreenResized();
    }

    /// <summary>The game stepping on this thread: the last one that started, stepped or was made current.</summary>
    public static Game Current => current ?? throw new InvalidOperationException("No game is running on this thread.");

    public SceneCatalogue Catalogue { get; }

    public Scene Scene { get; private set; }

    private readonly FocusPause focusPause = new();

    public GameTime Time { get; } = new();

    public InputState Input { get; } = new();

    public IPreferenceStore Prefs { get; }

    /// <summary>Whether the player is being told that progress cannot be saved.</summary>
    public SaveNotice SaveNotice { get; }

    /// <summary>Whether the player is being told that a tapped link found no program to open it.</summary>
    public LinkNotice LinkNotice { get; }

    public GameServices Services { get; }

    public GameLog Log { get; }

    public GameRandom Random { get; }

    public ScreenSize Screen { get; }

    /// <summary>The game's sound: every voice its audio sources play, the master volume and the global pause.</summary>
    public AudioMixer Audio { get; }

    /// <summary>The player's text size, hold-free play and less motion, as the settings last applied them.</summary>
    public Comfort Comfort { get; } = new();

    /// <summary>
    /// What the game measures text with: fixed-width letters headless, the real font's once the
    /// window's renderer sets its own. Setting none keeps the fixed-width ones.
    /// </summary>
    public IFontMetrics FontMetrics
    {
        get => fontMetrics;
        set => fontMetrics = value ?? new FixedWidthFontMetrics();
    }

    public string? DataDirectory { get; }

    /// <summary>Whether the game runs in the development view (--dev).</summary>
    public bool DevelopmentView { get; }

    /// <summary>The scene asked for during this frame, loaded at its end.</summary>
    public string? PendingScene => requestedScene;

    /// <summary>Set when the game asked to end (the menu's exit confirmation); the window closes after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The class-wide fields of the game's components (<see cref="ClassSlot{T}"/>), kept per game.</summary>
    internal Dictionary<object, object?> Slots { get; } = [];

    /// <summary>Whether a component's fault is logged and survived rather than thrown.</summary>
    public bool ContinueAfterFaults { get; set; }

    /// <summary>How many component faults were survived.</summary>
    public int Faults { get; private set; }

    /// <summary>Exception filter for a component's step: logs the fault and survives it when the game is set to.</summary>
    internal bool Survive(Exception fault, object where, string step)
    {
        if (!ContinueAfterFaults)
            return false;
        Faults++;
        Log.Write($"{where} failed in its {step} step: {fault.GetType().Name}: {fault.Message}");
        return true;
    }

    /// <summary>Makes this game the thread's current one, for calls made between frames.</summary>
    public Game MakeCurrent()
    {
        current = this;
        return this;
    }

    /// <summary>Loads the first scene (build index 0), or the named one, at once.</summary>
    public void Start(string? sceneName = null)
    {
        current = this;
        var index = sceneName is null ? 0 : Catalogue.IndexOf(sceneName);
        if (index < 0)
            throw new ArgumentException($"There is no scene named '{sceneName}'.", nameof(sceneName));
        if (Catalogue.Count == 0)
            throw new InvalidOperationException("The game has no scenes.");
        PlayerSettings.Apply(this);
        Replace(index);
    }

    /// <summary>Asks for the named scene; it replaces the current one at the end of the frame.</summary>
    public void LoadScene(string name)
    {
        if (string.IsNullOrEmpty(name) || Catalogue.IndexOf(name) < 0)
        {
            Log.Write($"Scene '{name}' couldn't be loaded because it is not in the game's scene list.");
            return;
        }

        requestedScene = name;
    }

    public void LoadScene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= Catalogue.Count)
        {
            Log.Write($"Scene with build index {buildIndex} couldn't be loaded because it is not in the game's scene list.");
            return;
        }

        requestedScene = Catalogue[buildIndex].Name;
    }

    /// <summary>False while the window is out of focus or minimised.</summary>
    public bool Focused => focusPause.Focused;

    /// <summary>The window gained or lost focus: a level pauses itself as its Pause button would.</summary>
    public void SetFocused(bool focused)
    {
        current = this;
        focusPause.Set(this, focused);
    }

    /// <summary>Asks the program to end after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Runs one frame of the given real duration (capped at a third of a second).</summary>
    public void Step(float realSeconds)
    {
        current = this;
        // Time runs only while no open panel stops it.
        Time.BeginFrame(realSeconds, Scene.Panels.StopTime);
        Log.Frame = Time.FrameCount;
        Input.BeginFrame();
        InterstitialCard.TakeInput(this);
        Scene.RunFrame(Time.Delta);
        if (requestedScene is not null)
        {
            var name = requestedScene;
            requestedScene = null;
            Replace(Catalogue.IndexOf(name));
        }

        // A batch never outlives its frame, and refused writes are tried again from here.
        Prefs.EndFrame(Time.UnscaledSeconds);
        Log.EndFrame(Time.UnscaledSeconds);
        Services.Analytics.EndFrame(Time.UnscaledSeconds);
    }

    /// <summary>Runs frames of 1/60 s for that many scaled-independent real seconds.</summary>
    public void RunSeconds(float seconds, float frame = 1f / 60f)
    {
        var frames = (int)MathF.Ceiling(seconds / frame - 1e-4f);
        RunFrames(frames, frame);
    }

    public void RunFrames(int count, float frame = 1f / 60f)
    {
        for (var i = 0; i < count; i++)
            Step(frame);
    }

    private void Replace(int buildIndex)
    {
        Scene.Unload();
        var setup = Catalogue[buildIndex];
        Scene = new Scene(this, setup.Name, buildIndex);
        Time.SceneLoaded();
        setup.Build(Scene);
        Scene.BeginRunning();
    }
}

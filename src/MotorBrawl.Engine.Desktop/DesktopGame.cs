using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace MotorBrawl.Engine.Desktop;

/// <summary>
/// The game window: hosts an engine <see cref="Host"/>, runs its fixed frames of 1/60 s against real
/// time, feeds it the mouse and keyboard, draws its world and UI letterboxed at 9:16, and plays its
/// sounds. Losing and regaining focus pauses and resumes the app; closing the window shuts the host
/// down (teardown hooks save) before the program ends.
/// </summary>
public sealed partial class DesktopGame : Game
{
    readonly GraphicsDeviceManager graphics;
    readonly DesktopOptions options;
    readonly FrameClock clock = new();
    readonly DesktopInput input = new();
    SceneRenderer? renderer;
    IAudioMixer? mixer;
    Point windowedSize;
    bool paused, resizing;

    public DesktopGame(Host host, DesktopOptions? options = null)
    {
        Host = host;
        this.options = options ?? new DesktopOptions();
        windowedSize = new Point(Math.Max(1, this.options.WindowWidth), Math.Max(1, this.options.WindowHeight));
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = windowedSize.X,
            PreferredBackBufferHeight = windowedSize.Y,
            SynchronizeWithVerticalRetrace = this.options.VSync && !this.options.Unpaced,
            // Full screen keeps the desktop's mode: a borderless window over the whole display.
            HardwareModeSwitch = false,
            IsFullScreen = false,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Screen.SetWindowSize(windowedSize.X, windowedSize.Y);
        Activated += (_, _) => SetPaused(false);
        Deactivated += (_, _) => SetPaused(true);
        Exiting += (_, _) => Host.Shutdown();
        RegisterStopSignals();
    }

    public Host Host { get; }

    /// <summary>Frames drawn so far.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>Raised after each frame is drawn, before it is shown; <see cref="CaptureScreen"/> works here.</summary>
    public event Action<DesktopGame>? FrameDrawn;

    ScreenState Screen => Host.Scene.System<InputSystem>().Screen;

    protected override void Initialize()
    {
        Window.Title = options.Title;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += (_, _) => WindowResized();
        Window.TextInput += (_, e) => input.OnTextInput(e.Character);
        Window.KeyDown += (_, e) => OnFullScreenKey(e.Key, true);
        Window.KeyUp += (_, e) => OnFullScreenKey(e.Key, false);
        input.Attach();
        base.Initialize();
        WindowResized();
    }

    protected override void LoadContent()
    {
        Host.MakeCurrent();
        renderer = new SceneRenderer(GraphicsDevice, Host.Log, options.ResolvedFontFolder);
        mixer = OpenALMixer.Create(Host.Log);
        Host.Scene.System<AudioSystem>().Mixer = mixer;
    }

    protected override void Update(GameTime gameTime)
    {
        if (Host.IsShutDown || stopRequested)
        {
            Exit();
            return;
        }
        Host.MakeCurrent();
        var keyboard = Keyboard.GetState();
        HandleFullScreen();
        int frames = options.Unpaced ? 1 : clock.Advance(gameTime.ElapsedGameTime.Ticks);
        // Input is read only for ticks that run a frame: a window ticking faster than the game's 60 Hz would
        // otherwise overwrite a click latched between polls with the next poll before any frame saw it.
        if (frames > 0) input.Feed(Host.Scene.System<InputSystem>(), Window, keyboard, IsActive);
        for (int i = 0; i < frames && !Host.IsShutDown; i++) Host.StepFrame();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var bounds = Window.ClientBounds;
        // A minimised or collapsed window has nothing to draw into; one waiting for full screen keeps its last frame.
        if (renderer == null || bounds.Width <= 0 || bounds.Height <= 0 || Host.IsShutDown || FullScreenPending) return;
        Host.MakeCurrent();
        renderer.Draw(Host.Scene, Screen);
        FramesDrawn++;
        FrameDrawn?.Invoke(this);
        base.Draw(gameTime);
    }

    /// <summary>Bytes the sound library has allocated on the game thread inside its own calls (0 without a sound device).</summary>
    public long SoundLibraryAllocatedBytes => (mixer as OpenALMixer)?.LibraryAllocatedBytes ?? 0;

    /// <summary>The size of the frame drawn: the window's, or the display's in full screen.</summary>
    public (int Width, int Height) DrawnSize => (GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    /// <summary>The window's pixels as drawn this frame: RGBA rows from the top. Call from <see cref="FrameDrawn"/>.</summary>
    public ScreenCapture CaptureScreen()
    {
        var pp = GraphicsDevice.PresentationParameters;
        var pixels = new XnaColor[pp.BackBufferWidth * pp.BackBufferHeight];
        GraphicsDevice.GetBackBufferData(pixels);
        var rgba = new byte[pixels.Length * 4];
        for (int i = 0; i < pixels.Length; i++)
        {
            rgba[i * 4] = pixels[i].R;
            rgba[i * 4 + 1] = pixels[i].G;
            rgba[i * 4 + 2] = pixels[i].B;
            rgba[i * 4 + 3] = pixels[i].A;
        }
        return new ScreenCapture(pp.BackBufferWidth, pp.BackBufferHeight, rgba);
    }

    void SetPaused(bool value)
    {
        if (paused == value || Host.IsShutDown) return;
        paused = value;
        Host.AppPause(value);
        // Time spent in the background is not caught up.
        clock.Reset();
    }

    void WindowResized()
    {
        var bounds = Window.ClientBounds;
        // Minimised windows report no size; the screen keeps at least one pixel so nothing divides by zero.
        Screen.SetWindowSize(bounds.Width, bounds.Height);
        if (resizing || bounds.Width <= 0 || bounds.Height <= 0) return;
        if (graphics.PreferredBackBufferWidth == bounds.Width && graphics.PreferredBackBufferHeight == bounds.Height) return;
        resizing = true;
        try
        {
            graphics.PreferredBackBufferWidth = bounds.Width;
            graphics.PreferredBackBufferHeight = bounds.Height;
            graphics.ApplyChanges();
        }
        finally { resizing = false; }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            ReleaseStopSignals();
            input.Detach();
            renderer?.Dispose();
            (mixer as IDisposable)?.Dispose();
        }
        base.Dispose(disposing);
    }
}

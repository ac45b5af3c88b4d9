using System.Numerics;
using Easel;
using Easel.Diagnostics;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Templates;
using Easel.UI;
using GameFramework;
using GameFramework.Resources;

namespace RiduruvOzazeziz.App.Demos;

/// <summary>
/// `--demo menus`: the menus' kit on one screen, from the template "UI/Demo/MenusDemo". Three screens under a
/// switcher (the grid swipes to the second, the second fades to the third) with the back button that fades in away
/// from home; the first holds a recycling grid of 500 numbered cells; two switches; a star that shakes, pulses and
/// twists. Once it has started it swipes to the second screen and flips the first switch by itself, then it is the
/// player's. Clicks and switches sound once the shipped sound table has loaded.
/// </summary>
internal static class MenusDemo
{
    public const string Name = "menus";

    public const int Cells = 500;

    /// <summary>The frames after which the demo swipes and flips by itself: mid-way through both at frame 40.</summary>
    public const int SwipeAtFrame = 32;
    public const int FlipAtFrame = 34;

    public static void Build(Scene scene)
    {
        SceneObject canvas = DemoObjects.Canvas("Menus", order: 0);
        if (ContentFolders.FindSourceContent() is not { } content)
        {
            PlatformLog.Error("The menus demo needs the repository's content folder for its template; run it from the repository.");
            return;
        }
        var templates = new TemplateBuilder(TemplateTypeRegistry.Shared, new FolderTemplateProvider(content));
        SceneObject root = templates.Instantiate("UI/Demo/MenusDemo", canvas);
        root.AddComponent<MenusDemoScript>();
    }

    private sealed class MenusDemoScript : Component
    {
        private readonly ModuleInitializer _modules = new();
        private Text? _status;
        private int _frames;
        private bool _modulesStarted;

        public RecyclableListHandler<int>? Grid { get; private set; }

        protected override void Start()
        {
            _status = Find<Text>("Status");
            BuildGrid();
            DressSwitch("Switches/Music/Switch", "Music");
            DressSwitch("Switches/Vibrate/Switch", "Vibration");
            WireEffects();
            foreach (string path in new[] { "Screens/TopBar/Back", "Screens/TopBar/Next", "Screens/TopBar/Fade", "Screens/second/ToThird", "Screens/third/Home" })
                Find<Button>(path)?.OnClick.AddListener(AudioPlayControl.I.PlayButtonVoice);
            StartSoundTable();
        }

        protected override void Update()
        {
            _frames++;
            if (_frames == SwipeAtFrame)
                ScreenManager.Instance?.Show("second");
            if (_frames == FlipAtFrame)
                Find<ToggleSlider>("Switches/Music/Switch")?.Toggle();
            if (_modules.UpdateInitialize() && !_modulesStarted)
            {
                _modulesStarted = true;
                GameFrameEntry.Start();
                ResLoadHelper.LoadAsset(VodoRudeMain.ConfigArchive, OnTablesLoaded);
            }
            if (_modulesStarted)
                GameFrameEntry.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        }

        private void BuildGrid()
        {
            SceneObject cell = SceneObject.FindChild("Cell")!;
            var prefab = cell.AddComponent<DemoNumberCell>();
            var scroll = Find<ScrollRect>("Screens/main/Viewport")!;
            Grid = new RecyclableListHandler<int>([.. Enumerable.Range(1, Cells)], prefab, scroll.Content!, scroll)
            {
                OnListItemClicked = number => Say($"Cell {number} of {Cells}; {Grid!.listItemPool.poolObjects.Count} cells exist"),
            };
            Grid.Setup();
        }

        /// <summary>The handle's pictures, which the template cannot draw, and what a flip says and sounds.</summary>
        private void DressSwitch(string path, string name)
        {
            if (Find<ToggleSlider>(path) is not { } toggle)
                return;
            toggle.handleOnColor = Sprite.Whole(Tinted(DemoTextures.RoundedPanel(48, 14), new Color(0.48f, 0.83f, 0.54f)), default, "handle on");
            toggle.handleOffColor = Sprite.Whole(Tinted(DemoTextures.RoundedPanel(48, 14), new Color(0.85f, 0.86f, 0.88f)), default, "handle off");
            toggle.SetUI(toggle.IsOn ? 1f : 0f);
            toggle.OnValueChanged = on =>
            {
                AudioPlayControl.I.PlayChangeVoice();
                Say($"{name} {(on ? "on" : "off")}");
            };
        }

        private void WireEffects()
        {
            SceneObject star = SceneObject.FindChild("Effects/Star")!;
            star.GetComponent<Image>()!.Sprite = Sprite.Whole(DemoTextures.Badge(100), default, "star");
            DemoEffectTarget target = star.AddComponent<DemoEffectTarget>();
            Vector2 rest = target.RectT!.AnchoredPosition;
            Wire("Effects/Shake", () => target.Shake(rest.X, 6, 14, 0.05f));
            Wire("Effects/Pulse", () => target.Pulse(Vector2.One, 2, 1.3f, 0.3f));
            Wire("Effects/Twist", () => target.Twist(3, 25, 0.08f));
        }

        private void Wire(string path, Action effect) => Find<Button>(path)?.OnClick.AddListener(() =>
        {
            AudioPlayControl.I.PlayButtonVoice();
            effect();
        });

        /// <summary>The shipped sound table, through the framework modules that read archives.</summary>
        private void StartSoundTable()
        {
            AppSetting.VodoRudeName = GameIdentity.Name;
            VantSDK.VantSDKManager.InitSDK();
            GameFrameEntry.GetModule<VersionMondule>();
            GameFrameEntry.GetModule<AssetbundleModule>();
            GameFrameEntry.GetModule<ResourcesModule>();
            _modules.Begin(GameFrameEntry.GetAllModule());
        }

        private static void OnTablesLoaded(ResourcesInfo? tables)
        {
            if (tables is null)
            {
                CLog.Error("The menus demo plays no sounds without the shipped table archive " + VodoRudeMain.ConfigArchive);
                return;
            }
            ConfigMgr.Instance.SetConfigABRes(tables);
            ConfigMgr.Instance.Initialize();
            VodoRudeMain.SetAutioData();
        }

        private void Say(string text)
        {
            if (_status is not null)
                UIAnimation.SwapText(_status, text, 0.3f);
        }

        private T? Find<T>(string path) where T : class => SceneObject.FindChild(path)?.GetComponent<T>();

        private static Texture2D Tinted(Texture2D texture, Color tint)
        {
            PixelImage image = texture.Image;
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                    image.SetPixel(x, y, image.GetPixel(x, y) * tint);
            texture.Apply();
            return texture;
        }
    }
}

/// <summary>A grid cell showing its number on a colour of its own.</summary>
internal sealed class DemoNumberCell : RecyclableListItem<int>
{
    public override void Setup(int data)
    {
        GetComponent<Image>()!.Color = Color.FromBytes((byte)(120 + data * 37 % 120), (byte)(150 + data * 53 % 100), (byte)(170 + data * 29 % 80));
        SceneObject.FindChild("Number")!.GetComponent<Text>()!.Value = data.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}

/// <summary>Anything the interface's canned effects can move.</summary>
internal sealed class DemoEffectTarget : UIViewBase;

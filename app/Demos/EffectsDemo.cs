/*
 * Runs a self-driving effects screen whose script goes through three phases. Start requests the
 * framework modules and hands them to the initializer. Update steps that initializer until it
 * reports completion, then starts the modules, builds the screen and asks for the config archive.
 * From then on each frame ticks the modules, refreshes the counter text and slides the picture,
 * while timed effects wait until the loaded config has filled the effect table. The building
 * methods store the rectangles, text and sprites that the per-frame methods read, so they must
 * finish before the started flag is set.
 */
using System.Numerics;
using DUVuvo;
using Easel;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Text;
using Easel.UI;
using Easel.UI.Events;
using GameFramework;
using GameFramework.RedDot;
using GameFramework.Resources;
using static RiduruvOzazeziz.App.Demos.DemoObjects;

namespace RiduruvOzazeziz.App.Demos;

/// <summary>
/// `--demo effects`: the effect module with the shipped effect table, and the pieces windows place in their
/// templates. Bursts go off on a timer and where the stage is clicked, a star flies from the tray to the coin, a
/// beam joins two points, a sunburst shines behind everything; the red-dot test set (the demo runs under the test
/// game name) sits on buttons that raise and clear its counters; the title is drawn in five bands; a dark overlay
/// with a see-through hole lies over a moving picture.
/// </summary>
internal static class EffectsDemo
{
    public const string Name = "effects";

    /// <summary>
    /// Effect ids passed to EffectModule.Show; the config load has to supply rows for them before
    /// the timers play anything.
    /// </summary>
    private const int Burst = 1, Star = 2, Beam = 3, Sunburst = 4;

    private static readonly Color Card = new(1f, 0.99f, 0.96f, 0.8f);
    private static readonly Color RedDot = new(0.92f, 0.2f, 0.22f);

    /// <summary>
    /// Returns before any module has run; the component's Start and Update do the rest over the
    /// following frames.
    /// </summary>
    public static void Build()
    {
        GameScenes.BuildInterfaceCanvas();
        new SceneObject("EffectsDemo").AddComponent<EffectsDemoScript>();
    }

    private sealed class EffectsDemoScript : Component
    {
        private readonly ModuleInitializer _modules = new();
        /// <summary>
        /// The fixed seed gives the timed bursts the same sequence of positions on each run.
        /// </summary>
        private readonly Random _random = new(7);
        private Sprite _panel = null!;
        private Sprite _disc = null!;
        private EffectModule _effects = null!;
        private RectTransform _tray = null!, _coin = null!, _emitter = null!, _receiver = null!, _picture = null!;
        private Text _counters = null!;
        private bool _started;
        /// <summary>
        /// Seconds of scaled time. The due times start at zero, so all four effects play together
        /// on the first frame that finds the effect table filled.
        /// </summary>
        private float _clock, _nextBurst, _nextFlight, _nextBeam, _nextSunburst;
        private int _beam, _receiverSpot;

        /// <summary>
        /// The module requests come before Begin because it is handed the set that GetAllModule
        /// reports at that moment.
        /// </summary>
        protected override void Start()
        {
            AppSetting.VodoRudeName = GameIdentity.Name;
            GameFrameEntry.GetModule<VersionMondule>();
            GameFrameEntry.GetModule<AssetbundleModule>();
            GameFrameEntry.GetModule<ResourcesModule>();
            GameFrameEntry.GetModule<UIModule>();
            GameFrameEntry.GetModule<RedDotModule>();
            _effects = GameFrameEntry.GetModule<EffectModule>()!;
            _modules.Begin(GameFrameEntry.GetAllModule());
            // The 16-pixel border contains the 14-pixel corner radius, so slicing leaves the
            // corners unstretched and 48 - 32 = 16 pixels in the middle to stretch.
            _panel = Sprite.Whole(DemoTextures.RoundedPanel(48, 14), new Vector4(16), "panel");
            _disc = Sprite.Whole(DemoTextures.Disc(128), name: "disc");
        }

        protected override void Update()
        {
            // The block relies on this being true in a single frame: a second true would start the
            // modules again and build another screen on top.
            if (_modules.UpdateInitialize())
            {
                // The red-dot triggers register at start under the test game's name; the archives are found under
                // the game's own name.
                AppSetting.VodoRudeName = RedDotTest.GameName;
                GameFrameEntry.Start();
                AppSetting.VodoRudeName = GameIdentity.Name;
                // Set before the screen is built so the badges wake to these counts. By the
                // thresholds in the counter label, test 1 begins at its dot and test 2 needs two
                // more presses.
                TesrC.I.RedDotTest1Count = 6;
                TesrC.I.RedDotTest2Count = 1;
                BuildScreen(GameFrameEntry.GetModule<UIModule>()!.canvas!);
                ResLoadHelper.LoadAsset(VodoRudeMain.ConfigArchive, OnConfigLoaded);
            }
            // Until BuildScreen has finished, the text and picture used below are still null.
            if (!_started)
                return;
            GameFrameEntry.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
            _clock += Time.DeltaTime;
            _counters.Value = $"test 1: {TesrC.I.RedDotTest1Count} (dot at 6)\ntest 2: {TesrC.I.RedDotTest2Count} (dot at 3)";
            // The picture is 900 wide in a 660 frame, which leaves 120 to spare on each side; a
            // swing of 110 keeps its edges out of sight.
            _picture.AnchoredPosition = new Vector2(110f * MathF.Sin(_clock * 0.9f), 0);
            // The clock already runs while the config loads, but nothing timed may play before the
            // table has rows.
            if (_effects.EffectTable.Count == 0)
                return;
            PlayOnTimers();
        }

        /// <summary>
        /// A null archive skips only the hand-over; the config is still initialised. If the effect
        /// table stays empty, Update keeps the timers idle and the rest of the screen goes on
        /// working.
        /// </summary>
        private void OnConfigLoaded(ResourcesInfo? info)
        {
            if (info is not null)
                ConfigMgr.Instance.SetConfigABRes(info);
            ConfigMgr.Instance.Initialize();
            VodoRudeMain.SetEffectData();
        }

        /// <summary>
        /// Each due time is counted from the current clock, not from the missed one, so a long
        /// frame causes one play and no catch-up. A burst due at 0.8 that is reached at 0.83 is
        /// next due at 1.63.
        /// </summary>
        private void PlayOnTimers()
        {
            if (_clock >= _nextSunburst)
            {
                _effects.Show(Sunburst);
                _nextSunburst = _clock + 6f;
            }
            if (_clock >= _nextBurst)
            {
                // The upper bounds are exclusive: x runs from -250 to 249 and y from 120 to 429,
                // within the stage panel's span of -330 to 330 and 65 to 485.
                _effects.Show(Burst, new Vector3(_random.Next(-250, 250), _random.Next(120, 430), 0));
                _nextBurst = _clock + 0.8f;
            }
            if (_clock >= _nextFlight)
            {
                Fly();
                _nextFlight = _clock + 1.6f;
            }
            if (_clock >= _nextBeam)
            {
                AimBeam();
                _nextBeam = _clock + 2.5f;
            }
        }

        /// <summary>A star from the tray to the coin, and a burst where it lands.</summary>
        private void Fly()
        {
            // The start is converted into the effect root's local space, while the target goes in
            // as the coin's unconverted Position.
            Vector3 from = _effects.GetUIEffectRoot().Transform.InverseTransformPoint(_tray.Position);
            int uid = _effects.Show(Star, from, Vector3.Zero, _coin.Position, 1.1f);
            if (_effects.Get(uid) is not { } flight)
                return;
            // The callback already on the effect is kept and run first, since plain assignment
            // would drop it. The burst position is worked out on landing, not at launch.
            Action<BaseEffect>? forget = flight.onComplete;
            flight.onComplete = landed =>
            {
                forget?.Invoke(landed);
                _effects.Show(Burst, _effects.GetUIEffectRoot().Transform.InverseTransformPoint(_coin.Position));
            };
        }

        /// <summary>The beam from the emitter to the receiver, which moves to its next spot each time.</summary>
        private void AimBeam()
        {
            float[] spots = [-30f, 20f, 45f, -10f];
            // The index advances before use, so the spots come as 20, 45, -10, -30 and then 20
            // again.
            _receiverSpot = (_receiverSpot + 1) % spots.Length;
            _receiver.AnchoredPosition = new Vector2(280, spots[_receiverSpot]);
            // The old beam is closed before its id is overwritten, and the receiver has already
            // moved, so the new beam aims at the new spot. On the first call the id is still 0.
            _effects.Close(_beam);
            _beam = _effects.Show(Beam, Vector3.Zero, Vector3.Zero, _receiver.Position, parent: _emitter);
        }

        /// <summary>
        /// The flag goes up last because Update reads fields that Stage, BeamStrip, RedDots and
        /// Overlay fill.
        /// </summary>
        private void BuildScreen(SceneObject canvas)
        {
            var root = new SceneObject("Demo", canvas);
            root.AddComponent<RectTransform>().Stretch();
            Title(root);
            Stage(root);
            BeamStrip(root);
            RedDots(root);
            Overlay(root);
            _started = true;
        }

        private static void Title(SceneObject root)
        {
            Text title = Label(root, "Title", "Effects & Badges", 66, new(0, 575), new(700, 90), Color.White, TextAnchor.MiddleCenter);
            var gradient = title.AddComponent<TextVerticalGradientThreeColor>();
            gradient.colorTop = Color.FromBytes(0xFF, 0xE0, 0x66);
            gradient.colorCenterTop = Color.FromBytes(0xFF, 0x9F, 0x1C);
            gradient.colorCenter = Color.FromBytes(0xE7, 0x1D, 0x36);
            gradient.colorBottomTop = Color.FromBytes(0x9B, 0x5D, 0xE5);
            gradient.colorBottom = Color.FromBytes(0x3A, 0x86, 0xFF);
            title.AddComponent<Shadow>().EffectColor = new Color(0, 0, 0, 0.35f);
            // The click listener that Stage adds to its panel answers this invitation.
            Label(root, "Subtitle", "tap the stage for a burst", 24, new(0, 515), new(600, 36), Ink, TextAnchor.MiddleCenter);
        }

        private void Stage(SceneObject root)
        {
            Image stage = Sliced(Place(Add<Image>(root, "Stage"), new(0, 275), new(660, 420)), _panel, Card);
            stage.AddComponent<EventListener>().onClick = eventData =>
                _effects.Show(Burst, _effects.GetUIEffectRoot().Transform.InverseTransformPoint(new Vector3(eventData.Position, 0)));
            Image tray = Sliced(Place(Add<Image>(root, "Tray"), new(-260, 110), new(90, 50)), _panel, new Color(0.45f, 0.62f, 0.9f));
            // Tray and coin lie over the stage; with raycasts off, a click on them still reaches
            // the stage's listener.
            tray.RaycastTarget = false;
            _tray = tray.RectTransform;
            Image coin = Place(Add<Image>(root, "Coin"), new(260, 430), new(70, 70));
            coin.Sprite = _disc;
            coin.Color = new Color(0.98f, 0.78f, 0.2f);
            coin.RaycastTarget = false;
            _coin = coin.RectTransform;
        }

        /// <summary>
        /// The strip reaches 55 units above and below its centre, so the receiver's spots, from -30
        /// to 45, keep the dot's centre on it.
        /// </summary>
        private void BeamStrip(SceneObject root)
        {
            Sliced(Place(Add<Image>(root, "Beam strip"), new(0, 0), new(660, 110)), _panel, new Color(0.16f, 0.2f, 0.3f, 0.92f)).RaycastTarget = false;
            _emitter = Dot(root, "Emitter", new(-280, 0), new Color(0.5f, 0.86f, 1f));
            _receiver = Dot(root, "Receiver", new(280, 0), new Color(1f, 0.55f, 0.8f));
        }

        private RectTransform Dot(SceneObject root, string name, Vector2 at, Color color)
        {
            Image dot = Place(Add<Image>(root, name), at, new(34, 34));
            dot.Sprite = _disc;
            dot.Color = color;
            dot.RaycastTarget = false;
            return dot.RectTransform;
        }

        private void RedDots(SceneObject root)
        {
            Sliced(Place(Add<Image>(root, "Red dots"), new(0, -195), new(660, 240)), _panel, Card).RaycastTarget = false;
            Label(root, "Red dots caption", "red dots of the test game", 22, new(0, -100), new(600, 32), Ink, TextAnchor.MiddleCenter);
            RedDotModule redDots = GameFrameEntry.GetModule<RedDotModule>()!;
            Button raise1 = TextButton(root, _panel, "Raise 1", "test 1 +1", new(-220, -165));
            raise1.OnClick.AddListener(() =>
            {
                // The count changes before the notice, so a check made in answer to NotifyAll
                // reads the new number.
                TesrC.I.RedDotTest1Count++;
                redDots.NotifyAll((int)DUVuvo.RedDotType.Text_test1, null);
            });
            Badge(raise1.SceneObject, new(68, 24), DUVuvo.RedDotType.Text_test1);
            Button raise2 = TextButton(root, _panel, "Raise 2", "test 2 +1", new(0, -165));
            raise2.OnClick.AddListener(() =>
            {
                TesrC.I.RedDotTest2Count++;
                redDots.NotifyAll((int)DUVuvo.RedDotType.Text_test2, null);
            });
            Badge(raise2.SceneObject, new(68, 24), DUVuvo.RedDotType.Text_test2);

            // Unlike the decoration around it, this image stays a raycast target because it is
            // meant to be pressed.
            Image mailbox = Sliced(Place(Add<Image>(root, "Mailbox"), new(-130, -255), new(330, 60)), _panel, new Color(0.36f, 0.55f, 0.85f));
            Label(mailbox.SceneObject, "Label", "press: clears test 1", 22, Vector2.Zero, new(310, 44), Color.White, TextAnchor.MiddleCenter);
            RedDotTest test = mailbox.AddComponent<RedDotTest>();
            // This badge carries both types, while each raise button's badge carries one.
            test.mydoItem = Badge(mailbox.SceneObject, new(158, 24), DUVuvo.RedDotType.Text_test1, DUVuvo.RedDotType.Text_test2);
            TextButton(root, _panel, "Clear 2", "clear 2", new(220, -165)).OnClick.AddListener(test.ClickUI);
            // Starts empty; Update rewrites it every frame.
            _counters = Label(root, "Counters", "", 20, new(190, -255), new(250, 56), Ink, TextAnchor.MiddleLeft);
        }

        /// <summary>A red dot at the corner of its holder, shown by the test set's badge for the types.</summary>
        private RedDotItem Badge(SceneObject holder, Vector2 at, params DUVuvo.RedDotType[] types)
        {
            // The item sits on this wrapper and the dot is a child, so hiding the dot leaves the
            // item's own object active.
            var badge = new SceneObject("Badge", holder);
            badge.SetActive(false); // its types are read as it wakes
            badge.AddComponent<RectTransform>().Stretch();
            Image dot = Place(Add<Image>(badge, "Dot"), at, new(30, 30));
            dot.Sprite = _disc;
            dot.Color = RedDot;
            dot.RaycastTarget = false;
            // Both fields must be set before the wrapper is switched on again.
            RedDotItem item = badge.AddComponent<RedDotItem>();
            item.redDotObj = dot.SceneObject;
            item.redDots = [.. types];
            badge.SetActive(true);
            return item;
        }

        private void Overlay(SceneObject root)
        {
            Image frame = Place(Add<Image>(root, "Picture frame"), new(0, -470), new(660, 250));
            frame.Color = new Color(0.98f, 0.96f, 0.9f);
            // Clips the wider moving strip, and the wheels on it, to the frame.
            frame.AddComponent<RectMask>();
            Image strip = Place(Add<Image>(frame.SceneObject, "Picture"), Vector2.Zero, new(900, 250));
            strip.Color = new Color(0.3f, 0.7f, 0.55f);
            strip.RaycastTarget = false;
            _picture = strip.RectTransform;
            // The texture is 128 by 96, so the 140 by 105 images below keep its 4:3 shape.
            Sprite wheel = Sprite.Whole(DemoTextures.Badge(128), name: "wheel");
            for (int k = 0; k < 6; k++)
            {
                // Centres run from -375 to 375 in steps of 150; the outermost wheels end at 445,
                // just inside the strip's half width of 450.
                Image disc = Place(Add<Image>(strip.SceneObject, "Wheel " + k), new(-375 + k * 150, k % 2 == 0 ? 40 : -40), new(140, 105));
                disc.Sprite = wheel;
                disc.RaycastTarget = false;
            }
            Image hole = Place(Add<Image>(frame.SceneObject, "Hole"), Vector2.Zero, new(230, 190));
            hole.Sprite = _disc;
            hole.RaycastTarget = false;
            // The disc only supplies the mask's shape and is not drawn itself. The shade must be
            // its child to be cut by it, and matches the frame's size so it darkens everything but
            // the hole.
            hole.AddComponent<Mask>().ShowMaskGraphic = false;
            ReverseMark shade = Place(Add<ReverseMark>(hole.SceneObject, "Shade"), Vector2.Zero, new(660, 250));
            shade.Color = new Color(0.06f, 0.07f, 0.14f, 0.78f);
            shade.RaycastTarget = false;
            // A child of the frame, not of the hole, so the mask does not affect it.
            Label(frame.SceneObject, "Caption", "a see-through hole", 22, new(0, -100), new(400, 34), Color.White, TextAnchor.MiddleCenter);
        }
    }
}

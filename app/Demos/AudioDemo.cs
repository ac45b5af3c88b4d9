/*
 * Shows a screen of buttons that play the game's sounds, with a music switch and a volume slider.
 * Build adds the script to a scene object; RequestModules asks for the framework modules, Started
 * loads the configuration archive, and its callback TablesLoaded sets up the audio manager and
 * then the screen. Sound buttons go through Play and the music button through SwitchMusic, which
 * keeps the music's volume, playback and label in step. The labels are null until BuildScreen has
 * run, so Update tests for its own before writing.
 */
using System.Numerics;
using System.Reflection;
using Easel;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Text;
using Easel.UI;
using GameFramework;
using GameFramework.Resources;
using static RiduruvOzazeziz.App.Demos.DemoObjects;

namespace RiduruvOzazeziz.App.Demos;

/// <summary>
/// `--demo audio`: every sound of the game on a button (its name and audio id), played the way the game plays
/// them, on the interface's parallel node, so quick taps overlap; a music switch, which loops the music on the single
/// node, and a slider for the sound volume. The framework modules that load the shipped sounds and the audio table
/// start as the game starts them. The demo keeps no setting: the volumes last as long as it runs.
/// </summary>
internal static class AudioDemo
{
    /// <summary>
    /// AppOptions.Parse compares --demo with the same word, written out there, when it checks
    /// --sound; the two must change together.
    /// </summary>
    public const string Name = "audio";

    public static void Build(int? startSound)
    {
        GameScenes.BuildInterfaceCanvas();
        new SceneObject("AudioDemo").AddComponent<AudioDemoScript>().StartSound = startSound;
    }

    /// <summary>The game's sounds by audio id: the names of the constants of <see cref="AudioDefine"/>.</summary>
    private static IEnumerable<(string Name, int Id)> GameSounds() =>
        typeof(AudioDefine).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(int))
            .Select(f => (f.Name, (int)f.GetRawConstantValue()!))
            .OrderBy(s => s.Item2);

    private sealed class AudioDemoScript : FrameworkDemoScript
    {
        private static readonly Color Blue = new(0.36f, 0.55f, 0.85f);

        private bool _musicOn;
        private Text? _status;
        private Text? _musicLabel;

        /// <summary>
        /// Set by Build after the component has been added, and read in TablesLoaded once the
        /// tables have arrived. Null plays nothing at start.
        /// </summary>
        public int? StartSound { get; set; }

        /// <summary>
        /// The modules returned are not kept; the calls are made for their effect, after the user
        /// preferences have been initialised.
        /// </summary>
        protected override void RequestModules()
        {
            UserDataPrefs.OnInit();
            GameFrameEntry.GetModule<VersionMondule>();
            GameFrameEntry.GetModule<AssetbundleModule>();
            GameFrameEntry.GetModule<ResourcesModule>();
            GameFrameEntry.GetModule<TimeModule>();
            GameFrameEntry.GetModule<UIModule>();
        }

        protected override void Started() => ResLoadHelper.LoadAsset(VodoRudeMain.ConfigArchive, TablesLoaded);

        protected override void Update()
        {
            // The override hides the base class's update unless it is called here.
            base.Update();
            if (_status is not null && Engine.Current is { } engine)
                _status.Value = $"{engine.Audio.Mixer.VoiceCount} sounds playing, through {engine.Audio.OutputName ?? "nothing yet"}";
        }

        /// <summary>
        /// The order matters: the configuration is initialised before AudioTable() is read from it,
        /// and the audio manager has its table before the volumes are set. Music starts at volume 0
        /// to match _musicOn being false. The screen comes before the start sound because
        /// SwitchMusic writes to a label that BuildScreen creates.
        /// </summary>
        private void TablesLoaded(ResourcesInfo? tables)
        {
            if (tables is not null)
                ConfigMgr.Instance.SetConfigABRes(tables);
            ConfigMgr.Instance.Initialize();
            AudioManager.Instance.InitAudioManager(VodoRudeMain.AudioTable());
            AudioManager.Instance.SetMusicGameVolume(VoiceType.Sound, 1f);
            AudioManager.Instance.SetMusicGameVolume(VoiceType.Music, 0f);
            BuildScreen();
            if (StartSound is { } id)
                PlayAtStart(id);
        }

        /// <summary>
        /// The music id takes the switch's path, so the button's label and _musicOn agree with what
        /// is heard. An unknown id is logged and the screen stays usable; the ids listed come from
        /// AudioDefine's constants.
        /// </summary>
        private void PlayAtStart(int id)
        {
            if (AudioManager.Instance.GetAudioData(id) is null)
                CLog.Error($"The audio table has no sound {id}; its sounds are {string.Join(", ", GameSounds().Select(s => s.Id))}.");
            else if (id == AudioDefine.BgMusic)
                SwitchMusic();
            else
                Play(id);
        }

        private static void Play(int id) => UIAudioManager.Instance.Play(AudioCompositeType.Parallel, [id]);

        /// <summary>
        /// Flips the state first, then derives volume, playback and label from it. From off, the
        /// volume goes to 1 before the music starts.
        /// </summary>
        private void SwitchMusic()
        {
            _musicOn = !_musicOn;
            AudioManager.Instance.SetMusicGameVolume(VoiceType.Music, _musicOn ? 1f : 0f);
            if (_musicOn)
                AudioPlayControl.I.PlayMusic();
            else
                AudioPlayControl.I.StopMusic();
            _musicLabel!.Value = $"BgMusic {AudioDefine.BgMusic}: {(_musicOn ? "on" : "off")}";
        }

        private void BuildScreen()
        {
            Sprite panel = Sprite.Whole(DemoTextures.RoundedPanel(48, 14), new Vector4(16), "panel");
            SceneObject root = Canvas("Sounds", order: 10);
            Stretch(Add<Image>(root, "Background"), Paper);
            Label(root, "Title", "The game's sounds 声音", 40, new(0, 500), new(680, 60), Ink, TextAnchor.MiddleCenter);
            Label(root, "Hint", "tap a sound; tap quickly and they overlap", 22, new(0, 440), new(680, 40), Ink, TextAnchor.MiddleCenter);

            int k = 0;
            foreach ((string name, int id) in GameSounds().Where(s => s.Id != AudioDefine.BgMusic))
            {
                // Two columns filled row by row, with integer division giving the row: k = 3 lands
                // at x 165, y 340 - 1 * 95 = 245. Four rows, or eight sounds, fit above the music
                // button; a fifth row at y -40 would overlap it.
                Vector2 at = new(k % 2 == 0 ? -165 : 165, 340 - k / 2 * 95);
                // The loop variables are new in each round, so every listener keeps its own id.
                TextButton(root, panel, name, $"{name} {id}", at, new(310, 76)).OnClick.AddListener(() => Play(id));
                k++;
            }

            Button music = TextButton(root, panel, "Music", "", new(0, -60), new(400, 76));
            // Relies on TextButton naming its text child "Label".
            _musicLabel = music.SceneObject.FindChild("Label")!.GetComponent<Text>();
            _musicLabel!.Value = $"BgMusic {AudioDefine.BgMusic}: off";
            music.OnClick.AddListener(SwitchMusic);

            Text volume = Label(root, "Volume", "", 24, new(0, -160), new(500, 40), Ink, TextAnchor.MiddleCenter);
            Slider slider = HorizontalSlider(root, panel, new(0, -210), 460, Blue);
            slider.OnValueChanged.AddListener(v =>
            {
                AudioManager.Instance.SetMusicGameVolume(VoiceType.Sound, v);
                // v is shown as a fraction of one: 0.5 reads "sound volume 50 %".
                volume.Value = $"sound volume {v * 100:0} %";
            });
            slider.Value = 1f;
            // Written directly, so the first text is right whether or not setting the slider
            // called the listener.
            volume.Value = "sound volume 100 %";

            _status = Label(root, "Status", "", 22, new(0, -300), new(680, 40), Ink, TextAnchor.MiddleCenter);
        }
    }
}

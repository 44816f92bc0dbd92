using TUVA.Content.Sounds;
using TUVA.Core;
using TUVA.Helper;
using TUVA.Sound;
using TUVA.UI;

namespace TUVA.Content.Screens;

/// <summary>
/// What every scene of the game has beside its screens: the toast, the music, the sounds and the options at work.
/// </summary>
public static class SceneServices
{
    private const int ToastOrder = 1000;
    private const string SoundManagerTemplate = "Sound Manager";

    public static void Register(Catalog catalog) => catalog.AddTemplate(SoundManagerTemplate, BuildSoundManager);

    /// <summary>The toast and the music player of the first scene stay, and those of later scenes remove themselves.</summary>
    public static void Add()
    {
        new SceneObject("Graphics Controller").Add<GraphicsController>();
        AddSoundtrack();
        new SceneObject("Sounds").Add<SpawnObjectInStart>().objectToSpawn = Assets.Template(SoundManagerTemplate);
        AddToast();
    }

    /// <summary>Has the options act on a camera rig: the object of a car's camera, or one with cameras under it.</summary>
    public static void ApplyOptionsTo(SceneObject cameraRig)
    {
        cameraRig.GetOrAdd<PostProcessing>();
        cameraRig.Add<MZ_QualitySettingsApplier>();
    }

    private static void AddSoundtrack()
    {
        var player = new SceneObject("Soundtrack");
        player.Add<MZ_SoundtrackManager>(music => music.audioSource = player.Add<AudioSource>(source => source.Loop = true));
    }

    private static SceneObject BuildSoundManager()
    {
        var owner = new SceneObject(SoundManagerTemplate);
        owner.Add<SoundManager>(sounds =>
        {
            sounds.buySound = AddSource(owner, SoundBank.Buy);
            sounds.positiveClick = AddSource(owner, SoundBank.Confirm);
            sounds.nearMissSounds = [.. SoundBank.NearMisses.Select(clip => AddSource(owner, clip))];
        });
        return owner;
    }

    private static AudioSource AddSource(SceneObject parent, AudioClip clip) =>
        parent.AddChild(clip.Name).Add<AudioSource>(source => source.Clip = clip);

    private static void AddToast()
    {
        const float Height = 56, BeforeText = 96, AfterText = 36;

        // Between a screen's title and its chips, wherever they leave room; a longer message takes two lines.
        var canvas = Containers.NewCanvas("Toast", ToastOrder);
        var paper = new Plate { Slant = Theme.Slant, Fill = Theme.Text, Ink = Theme.Background };
        var banner = canvas.AddPicture("Banner", paper).Sized(height: Height).AsRow()
            .Padded(new Insets(BeforeText, 0, AfterText, 0)).Aligned(Alignment.Center).At(Anchor.Top, 0, Theme.EndMargin - 4)
            .Hidden();
        banner.Element.Size = new Vector2(440, Height);
        var mark = banner.AddPicture("Mark", Plates.Selected).Sized(72, Height).At(Anchor.Left);
        mark.AddIcon(Icons.InfoSolid, 26).At(Anchor.Center);
        canvas.Owner.Add<MZ_UI_Informer>(toast =>
        {
            toast.banner = banner.Owner;
            var text = banner.AddLabel("", TextStyles.Heading with { Capitals = false }).Sized(height: Height).Centered();
            text.Wraps = true;
            toast.infoText = text;
            canvas.Owner.Add<ToastPlacement>(placement =>
                (placement.banner, placement.text, placement.frame) = (banner.Element, text, BeforeText + AfterText));
            toast.chime = AddSource(canvas.Owner, SoundBank.Toast);
            toast.animator = canvas.Owner.Add<Animator>(animator => animator.UsesRealTime = true);
            toast.animator.Clips.Add(BannerClip(MZ_UI_Informer.ShowClip, (0, 48), (0.14f, -4), (0.22f, 0)));
            toast.animator.Clips.Add(BannerClip(MZ_UI_Informer.LeaveClip, (0, 0), (MZ_UI_Informer.LeaveTime, 96)));
        });
        canvas.Owner.Add<StorageNotices>();
    }

    /// <summary>Moves the toast's banner through heights above its place.</summary>
    private static AnimationClip BannerClip(string name, params (float Time, float Height)[] keys) =>
        new AnimationClip { Name = name }
            .Animate("Banner", Curve.Eased(keys), (banner, height) => banner.LocalPosition = new Vector3(0, height, 0));
}

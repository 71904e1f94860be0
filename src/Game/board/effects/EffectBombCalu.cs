using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Device;
using Platform.Rendering;

namespace QDRuna.Board;

/// <summary>
/// The waves of the bomb ripple, newest first: each lives 3 seconds, its strength and size read from its kind's
/// curves, and the first <see cref="BombWaves"/> are handed to the ripple shader each frame. The colour-bomb pulse
/// runs 4.8 seconds beside them. However many waves run (the level-end bonus sets off bomb after bomb), together
/// they push the picture by at most <see cref="MaxPush"/>: the board ripples, and every piece stays in its cell.
/// </summary>
public sealed class EffectBombCalu : Behaviour
{
    /// <summary>The fixed length of the arrays the shader reads.</summary>
    public const int BombWaves = BuiltinShaders.RippleWaves;
    public const float WaveLife = 3f;
    public const float ColorColorBombLife = 4.8f;

    /// <summary>The most the waves together push the picture, in viewport units: a tenth of a cell across the board.</summary>
    public const float MaxPush = 0.005f;

    /// <summary>One expanding wave: x and y its viewport point, z its strength, w its size or reach.</summary>
    public sealed class WavePoint
    {
        public int bombType;
        public Vector4 position;
        public AnimationCurve? factorCur;
        public AnimationCurve? speedCur;
        /// <summary>Seconds since the wave started, summed in double.</summary>
        public double _time;
        public bool start;
        public bool over;

        public void Step(float deltaTime)
        {
            if (!start || over) return;
            _time += deltaTime;
            if (_time > WaveLife)
            {
                position.Z = 0;
                position.W = 0;
                over = true;
                return;
            }
            position.Z = factorCur?.Evaluate((float)_time) ?? 0f;
            position.W = speedCur?.Evaluate((float)_time) ?? 0f;
        }
    }

    public SpriteRenderer? meshRender;
    /// <summary>How many waves the shader evaluates, by the device's memory.</summary>
    public int MaxRecoderNum;
    public int _RecoderNum;
    public readonly List<float> bombType = [];
    public readonly List<Vector4> bombInfo = [];
    public readonly List<WavePoint> wavePointsList = [];

    public AnimationCurve squareBombFactorCur = new();
    public AnimationCurve squareBombSizeCur = new();
    public AnimationCurve crossBombFactorCur = new();
    public AnimationCurve crossBombSizeCur = new();
    public AnimationCurve lineBombFactorCur = new();
    public AnimationCurve lineWaveSpeedCur = new();
    public AnimationCurve colorColorBombFactorCur = new();
    public AnimationCurve colorColorBombEdgeFactorCur = new();
    public AnimationCurve colorColorBombSizeCur = new();

    public bool beStartColorColorBomb;
    /// <summary>Seconds the colour-bomb pulse has run, summed in double.</summary>
    public double colorColorBombTime;

    /// <summary>True when no wave is left and no colour-bomb pulse runs.</summary>
    public bool over => wavePointsList.Count == 0 && !beStartColorColorBomb;

    Material? Material => meshRender?.SharedMaterial;

    /// <summary>3 waves on small devices (graphics below 513 MB or memory below 2049 MB), 5 below 1025 MB of graphics memory, else 20.</summary>
    public static int ChooseMaxRecoderNum(int graphicsMemoryMb, int systemMemoryMb)
    {
        if (graphicsMemoryMb < 513 || systemMemoryMb < 2049) return 3;
        return graphicsMemoryMb < 1025 ? 5 : 20;
    }

    protected override void Awake()
    {
        meshRender ??= GetComponent<SpriteRenderer>();
        if (Material is { } material)
        {
            material.SetFloat("_RecoderNum", 0);
            material.SetFloat("_ColorFactor", 0);
            material.SetFloat("_ColorEdgeFactor", 0);
            material.SetFloat("_ColorFactorSize", 0);
        }
        MaxRecoderNum = ChooseMaxRecoderNum(SystemInfo.GraphicsMemorySize, SystemInfo.SystemMemorySize);
    }

    protected override void Start()
    {
        bombType.Clear();
        bombInfo.Clear();
        for (int i = 0; i < BombWaves; i++)
        {
            bombType.Add(0);
            bombInfo.Add(Vector4.Zero);
        }
    }

    public void AddSquareBomb(Vector2 pos, int power) => AddWave(0, pos, squareBombFactorCur, squareBombSizeCur);
    public void AddCrossBomb(Vector2 pos, int power) => AddWave(1, pos, crossBombFactorCur, crossBombSizeCur);
    public void AddLineHBomb(Vector2 pos, int power) => AddWave(2, pos, lineBombFactorCur, lineWaveSpeedCur);
    public void AddLineVBomb(Vector2 pos, int power) => AddWave(3, pos, lineBombFactorCur, lineWaveSpeedCur);

    void AddWave(int type, Vector2 pos, AnimationCurve factor, AnimationCurve speed)
        => wavePointsList.Insert(0, new WavePoint { bombType = type, position = new Vector4(pos, 0, 0), factorCur = factor, speedCur = speed, start = true });

    /// <summary>Starts the colour-bomb pulse centred at a viewport point.</summary>
    public void AddColorColorBomb(Vector2 pos)
    {
        Material?.SetVector("_ColorBombCenter", new Vector4(pos, 0, 0));
        beStartColorColorBomb = true;
        colorColorBombTime = 0;
        SetColorFactors(0f);
    }

    protected override void Update() => Step(Time.DeltaTime);

    /// <summary>Ages the waves and the pulse by a frame and hands the newest waves to the shader.</summary>
    public void Step(float deltaTime)
    {
        for (int i = wavePointsList.Count - 1; i >= 0; i--)
        {
            wavePointsList[i].Step(deltaTime);
            if (wavePointsList[i].over) wavePointsList.RemoveAt(i);
        }
        _RecoderNum = Math.Min(MaxRecoderNum, wavePointsList.Count);
        float scale = StrengthScale(_RecoderNum);
        for (int i = 0; i < wavePointsList.Count && i < BombWaves; i++)
        {
            while (bombType.Count <= i) bombType.Add(0);
            while (bombInfo.Count <= i) bombInfo.Add(Vector4.Zero);
            bombType[i] = wavePointsList[i].bombType;
            var position = wavePointsList[i].position;
            bombInfo[i] = position with { Z = position.Z * scale };
        }
        if (Material is { } material)
        {
            material.SetFloat("_RecoderNum", _RecoderNum);
            material.SetFloatArray("bombType", bombType.ToArray());
            material.SetVectorArray("bombInfo", bombInfo.ToArray());
        }
        StepColorColorBomb(deltaTime);
    }

    /// <summary>
    /// What the strengths of the waves the shader evaluates, and the colour pulse's, are multiplied by so that their
    /// pushes together stay within <see cref="MaxPush"/>; 1 while they do.
    /// </summary>
    float StrengthScale(int waves)
    {
        float total = ColorPulseStrength;
        for (int i = 0; i < waves && i < wavePointsList.Count; i++) total += Math.Abs(wavePointsList[i].position.Z);
        float push = total * BuiltinShaders.RipplePushPerStrength;
        return push > MaxPush ? MaxPush / push : 1f;
    }

    float ColorPulseStrength => beStartColorColorBomb && colorColorBombTime <= ColorColorBombLife
        ? Math.Abs(colorColorBombFactorCur.Evaluate((float)colorColorBombTime)) : 0f;

    void StepColorColorBomb(float deltaTime)
    {
        if (!beStartColorColorBomb) return;
        colorColorBombTime += deltaTime;
        if (colorColorBombTime <= ColorColorBombLife) SetColorFactors((float)colorColorBombTime);
        else
        {
            beStartColorColorBomb = false;
            Material?.SetFloat("_ColorFactor", 0);
            Material?.SetFloat("_ColorEdgeFactor", 0);
            Material?.SetFloat("_ColorFactorSize", 0);
        }
    }

    void SetColorFactors(float time)
    {
        if (Material is not { } material) return;
        material.SetFloat("_ColorFactor", colorColorBombFactorCur.Evaluate(time) * StrengthScale(_RecoderNum));
        material.SetFloat("_ColorEdgeFactor", colorColorBombEdgeFactorCur.Evaluate(time));
        material.SetFloat("_ColorFactorSize", colorColorBombSizeCur.Evaluate(time));
    }
}

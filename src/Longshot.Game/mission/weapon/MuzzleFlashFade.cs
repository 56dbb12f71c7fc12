namespace Longshot.Game;

/// <summary>
/// Makes a muzzle flash a flash: its billboards burn for a few hundredths of a second and go dark, long before
/// the rifle removes the object.
/// </summary>
public sealed class MuzzleFlashFade : Behaviour
{
    public float BurnSeconds = 0.06f;

    private List<Billboard> _billboards = new();
    private float _age;
    private float[] _alphas = [];

    protected override void OnCreate()
    {
        // A fresh list per flash: copies of one template must not share it.
        _billboards = new List<Billboard>();
        Object.GetComponentsBelow(_billboards, includeInactive: true);
        _alphas = new float[_billboards.Count];
        for (int i = 0; i < _billboards.Count; i++) _alphas[i] = _billboards[i].Color.A;
    }

    protected override void OnFrame()
    {
        _age += World.Time.DeltaTime;
        float left = 1f - Math.Clamp(_age / BurnSeconds, 0f, 1f);
        for (int i = 0; i < _billboards.Count; i++)
        {
            var billboard = _billboards[i];
            billboard.Color = billboard.Color.WithAlpha(_alphas[i] * left);
            billboard.Enabled = left > 0f;
        }
    }
}

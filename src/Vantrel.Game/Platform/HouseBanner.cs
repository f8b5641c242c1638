using Vantrel.Engine.UI;

namespace Vantrel.Platform;

/// <summary>A house banner: always has an ad to show, drawn by the game at the bottom of the screen.</summary>
public sealed class HouseBanner : IBannerView
{
    private readonly BannerSize size;
    private Canvas? view;

    public HouseBanner(string unitId, BannerSize size)
    {
        this.unitId = unitId;
        this.size = size;
    }

    public event Action? loaded;

    public event Action<string>? loadFailed;

    public string unitId { get; }

    public string? responseInfo { get; private set; }

    public bool isDestroyed { get; private set; }

    /// <summary>The strip on screen, or null while hidden, loading or destroyed.</summary>
    public Canvas? canvas => view.Alive() ? view : null;

    public void Load() => PlatformQueue.Post(() =>
    {
        if (isDestroyed)
        {
            loadFailed?.Invoke("banner destroyed before it loaded");
            return;
        }
        responseInfo = $"house banner {unitId}";
        Show();
        loaded?.Invoke();
    });

    public void Show()
    {
        if (isDestroyed || responseInfo is null || canvas is not null) return;
        view = HouseAdLooks.BuildBanner(size);
    }

    public void Destroy()
    {
        isDestroyed = true;
        if (view.Alive()) Object.Destroy(view!.gameObject);
        view = null;
    }
}

using System.Numerics;
using Sleighbound.Engine.Core;
using Velcast.Utilities;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;

/// <summary>
/// The free ride's gifts counted by the part of the town they hide in: a row on the pause screen for each
/// district, a row of little boxes over each district on the map (gold for a gift found, red for one still
/// hidden), and under the map the district the team is in with its count. It says how many are left where,
/// never where they are.
/// </summary>
public sealed class FreeRideDistricts : Component
{
    public sealed class District
    {
        public string term = "";
        /// <summary>The ground it covers (x, z), <see cref="max"/> left out.</summary>
        public Vector2 min, max;
        /// <summary>Its gifts, by their index in <see cref="FreeRideGifts.gifts"/>.</summary>
        public List<int> gifts = new();
        public UiText? pauseCount;
        /// <summary>One box a gift on the map: shown while it is hidden, or once it is found.</summary>
        public List<SceneObject> mapHidden = new(), mapFound = new();

        public bool holds(Vector3 p) => p.X >= min.X && p.X < max.X && p.Z >= min.Y && p.Z < max.Y;
    }

    public FreeRideGifts? gifts;
    public List<District> districts = new();
    /// <summary>Under the map: the district the team is in, its name and its count.</summary>
    public SceneObject? herePanel;
    public LocalizedText? hereName;
    public UiText? hereCount;
    /// <summary>The map's camera: the line under the map folds away with it.</summary>
    public SceneObject? map;
    [TagSelector] public string playerTag = "Player";

    private int here = -1;
    private SceneObject? player;
    private int shownMask = -1;

    /// <summary>The district the team is in, -1 outside them all.</summary>
    public int current => here;

    public int foundIn(int district) => gifts == null ? 0 : districts[district].gifts.Count(i => (gifts.FoundMask & (1 << i)) != 0);

    protected override void OnSceneStart() => refresh();

    protected override void OnFrameTick()
    {
        // looked up again only when the one found is gone: a search of the whole town each frame costs
        if (player is not { ActiveInHierarchy: true }) player = Runtime.FindWithTag(playerTag);
        int now = player == null ? -1 : districts.FindIndex(d => d.holds(player.Transform.Position));
        if (now != here || (gifts != null && gifts.FoundMask != shownMask))
        {
            here = now;
            refresh();
        }
        bool show = here >= 0 && map is not { ActiveInHierarchy: false };
        if (herePanel != null && herePanel.ActiveSelf != show) herePanel.SetActive(show);
    }

    /// <summary>Bound to each gift found; also run at the start and when the team crosses into another district.</summary>
    public void refresh()
    {
        if (gifts == null) return;
        shownMask = gifts.FoundMask;
        for (int d = 0; d < districts.Count; d++)
        {
            var district = districts[d];
            int found = foundIn(d);
            if (district.pauseCount != null) district.pauseCount.Text = $"{found} / {district.gifts.Count}";
            for (int k = 0; k < district.gifts.Count; k++)
            {
                bool isFound = (shownMask & (1 << district.gifts[k])) != 0;
                if (k < district.mapHidden.Count) district.mapHidden[k].SetActive(!isFound);
                if (k < district.mapFound.Count) district.mapFound[k].SetActive(isFound);
            }
        }
        if (here < 0) return;
        if (hereName != null) hereName.Term = districts[here].term;
        if (hereCount != null) hereCount.Text = $"{foundIn(here)} / {districts[here].gifts.Count}";
    }
}

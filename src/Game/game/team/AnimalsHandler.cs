using Sleighbound.Engine.Core;
using Sleighbound.Packages.Locomotion;
using Sleighbound.Packages.TouchInput;
using Velcast.Utilities;

/// <summary>
/// Shows the team chosen in the garage and turns the forward stick into the animals' speed gears:
/// a horse team walks, trots after 1 s of pushing and runs 2 s later; a deer team runs from the start
/// and only its pull speed follows the stick.
/// </summary>
public sealed class AnimalsHandler : Component
{
    public static readonly Published<AnimalsHandler> Instance = new();

    [TagSelector] public string animalsTag = "";
    public SceneObject? animalsParent;
    public List<Animals> animals = new();
    public List<SceneObject> currentAnimals = new();
    public bool isToCallFastSpeed = true;
    public bool isNormalSpeed;
    public bool isRunningNormal;
    public bool isRunningFast;
    public bool isSpeedSet;
    public PullingHorses? pullingHorsesScript;
    public AnimalType selectedAnimalType = AnimalType.Horse;
    public bool isDeer;

    /// <summary>Single precision on purpose: exactly 0.2 counts as pushed.</summary>
    private const float pushThreshold = 0.2f;
    private const int defaultCount = 2;

    protected override void OnCreated() => Instance[Runtime] = this;

    protected override void OnSceneStart()
    {
        pullingHorsesScript = animalsParent?.GetComponent<PullingHorses>();
        setSelectedAnimalType();
        int count = Prefs.GetInt(PrefsConstants.SELECTED_ANIMAL_COUNT, defaultCount);
        setAnimals(count, selectedAnimalType);
        currentAnimals = Runtime.FindAllWithTag(animalsTag).ToList();
        if (selectedAnimalType == AnimalType.Deer)
        {
            isDeer = true;
            Schedule(setFastSpeedInStart, 1f);
        }
    }

    protected override void OnFrameTick()
    {
        if (isDeer)
        {
            float v = Vertical();
            setDeerSpeed(v < 0 ? 3 : v < pushThreshold ? 0 : 8);
            return;
        }

        if (Vertical() < pushThreshold)
        {
            isRunningNormal = false;
            isRunningFast = false;
            CancelScheduled(setNormalSpeed);
            setDeerSpeed(0);
            if (!isSpeedSet)
            {
                setGear(1);
                isSpeedSet = true;
            }
        }
        if (!isRunningFast && !isRunningNormal && Vertical() >= pushThreshold)
        {
            setDeerSpeed(5);
            Schedule(setNormalSpeed, 1f);
        }
        if (!isNormalSpeed) return;
        if (!isSpeedSet)
        {
            setGear(2);
            isSpeedSet = true;
        }
        if (isToCallFastSpeed)
        {
            Schedule(setFastSpeed, 2f);
            isToCallFastSpeed = false;
        }
    }

    public void setSelectedAnimalType()
    {
        if (Prefs.GetInt(PrefsConstants.SELECTED_ANIMAL_TYPE, 0) == 1) selectedAnimalType = AnimalType.Deer;
    }

    /// <summary>
    /// Shows the first <paramref name="count"/> animals of the kind and hides the rest of that kind.
    /// A count that is no team size gives the default pair, and never more animals than the kind has.
    /// </summary>
    public void setAnimals(int count, AnimalType currentAnimalType)
    {
        if (!Enum.IsDefined(typeof(Count_Of_Animal), count)) count = defaultCount;
        foreach (var entry in animals)
        {
            if (entry.animalType != currentAnimalType) continue;
            pullingHorsesScript?.setSelectedAnimal(currentAnimalType);
            var list = entry.otehrAnimals;
            for (int i = 0; i < list.Count; i++) list[i]?.SetActive(i < count);
        }
    }

    public void setFastSpeedInStart() => setGear(3);

    public void setNormalSpeed()
    {
        isSpeedSet = false;
        isNormalSpeed = true;
        isRunningNormal = true;
        setDeerSpeed(5);
    }

    public void setFastSpeed()
    {
        setDeerSpeed(8);
        isNormalSpeed = false;
        isRunningFast = true;
        isSpeedSet = false;
        isToCallFastSpeed = true;
        setGear(3);
    }

    public void setTeamInputOn()
    {
        currentAnimals = Runtime.FindAllWithTag(animalsTag).ToList();
        foreach (var a in currentAnimals)
            if (a.GetComponent<AnimalInput>() is { } input) input.Enabled = true;
    }

    public void setTeamInputOff()
    {
        foreach (var a in currentAnimals)
            if (a.GetComponent<AnimalInput>() is { } input) input.Enabled = false;
    }

    private float Vertical() => VirtualAxes.Get(Runtime, VirtualAxes.Vertical);

    private void setDeerSpeed(int speed)
    {
        if (pullingHorsesScript != null) pullingHorsesScript.deerAnimVelicoty = speed;
    }

    private void setGear(int gear)
    {
        foreach (var a in currentAnimals)
        {
            if (a.GetComponent<AnimalController>() is not { } c) continue;
            if (gear == 1) c.Speed1 = true;
            else if (gear == 2) c.Speed2 = true;
            else c.Speed3 = true;
        }
    }
}

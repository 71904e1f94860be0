/*
 * Turns the JSON definition of a package component into a live object tree. CreateComponent picks
 * the class from the extension, and Setup fills it: controllers first, then children, then groups
 * and gears, transitions, the extension's settings and finally a controller refresh. A child goes
 * through CreateChild, which applies the settings of its type, then the common ones, then, for
 * nested components, the overrides of this instance. A nested component re-enters CreateComponent,
 * so the calls recurse, and a per-thread depth counter bounds them. Children of unknown type or
 * with an unresolved component reference are logged and skipped, and the rest is still built.
 */
using System.Numerics;
using System.Text.Json;
using Platform.UI.Text;

namespace Platform.UI;

/// <summary>Builds toolkit objects from package component descriptions (the format is in src/Engine/UI/README.md).</summary>
internal static class ObjectFactory
{
    /// <summary>Nesting deeper than this is taken for a component that contains itself.</summary>
    const int MaxDepth = 32;
    /// <summary>
    /// Number of CreateComponent calls now running on this thread. It is back at 0 once the
    /// outermost call ends, by result or by exception, because the decrement sits in a finally
    /// block.
    /// </summary>
    [ThreadStatic] static int depth;

    public static GComponent? CreateComponent(PackageItem item)
    {
        // Checked before the increment, so a refused call leaves the count alone. The outermost
        // component starts at 0, so 32 levels are built and the 33rd gives null, which makes its
        // parent leave that child out.
        if (depth >= MaxDepth)
        {
            Log.Error($"[UI] {item.Url} nests components too deeply (does it contain itself?).");
            return null;
        }
        depth++;
        try
        {
            var def = item.Definition;
            var extension = def.Child("extension");
            // The extension may be a bare name, "Button", or an object with a type and settings, {
            // "type": "Button", "volume": 0.5 }. An absent extension, or an object without a type,
            // gives null and so a plain component.
            var kind = extension?.ValueKind == JsonValueKind.String ? extension.Value.GetString() : extension?.Str("type");
            GComponent component = kind switch
            {
                "Button" => new GButton(),
                "Label" => new GLabel(),
                "ProgressBar" => new GProgressBar(),
                "Slider" => new GSlider(),
                "ComboBox" => new GComboBox(),
                null => new GComponent(),
                _ => Unknown(kind, item),
            };
            // Set before Setup, since a combo box resolves its dropdown name through
            // PackageItem.Owner there.
            component.PackageItem = item;
            component.Name = item.Name;
            Setup(component, def, item.Owner, extension);
            return component;
        }
        finally { depth--; }
    }

    static GComponent Unknown(string kind, PackageItem item)
    {
        Log.Warning($"[UI] {item.Url}: unknown extension '{kind}'; made a plain component.");
        return new GComponent();
    }

    static void Setup(GComponent component, JsonElement def, UIPackage package, JsonElement? extension)
    {
        if (def.Vec2("size") is { } size) component.SetSize(size.X, size.Y);
        if (def.Vec2("pivot") is { } pivot) component.SetPivot(pivot.X, pivot.Y, def.Bool("anchor"));
        component.Opaque = def.Bool("opaque", true);
        component.Overflow = def.Enum("overflow", OverflowType.Visible);
        // The pane is looked up after overflow is set; a component without one ignores the scroll
        // key.
        if (component.ScrollPane is { } pane) pane.ScrollType = def.Enum("scroll", ScrollType.Vertical);
        // Controllers come before the children because a child button looks up its
        // relatedController in this component while it is being created, and the gears below find
        // theirs by name.
        foreach (var c in def.Array("controllers"))
        {
            var controller = new Controller(c.Str("name") ?? "", c.Strings("pages"));
            component.AddController(controller);
            controller.SetSelectedIndex(c.Int("selected"));
        }
        // Pairs each created child with its description for the second pass, since children that
        // could not be made are skipped and the two sequences may no longer line up.
        var made = new List<(GObject Child, JsonElement Def)>();
        foreach (var childDef in def.Array("children"))
        {
            var child = CreateChild(childDef, component, package);
            if (child == null) continue;
            component.AddChild(child);
            made.Add((child, childDef));
        }
        // A second pass, because a child may name a group that stands later in the array, and
        // GetChild can find it only after it was added. A name that belongs to something other
        // than a group gives null, so the child is assigned no group.
        foreach (var (child, childDef) in made)
        {
            if (childDef.Str("group") is { } groupName) child.Group = component.GetChild(groupName) as GGroup;
            AddGears(child, childDef, component);
        }
        foreach (var t in def.Array("transitions")) component.AddTransition(TransitionReader.Read(component, t));
        SetupExtension(component, extension);
        // The selected pages were set before any child or gear existed, so the controllers are
        // announced again now that the gears are in place.
        foreach (var controller in component.Controllers) component.ControllerChanged(controller);
    }

    /// <summary>
    /// Called once the component has its children, so PartsCreated runs with them in place. A plain
    /// component matches no case and is left as it is.
    /// </summary>
    static void SetupExtension(GComponent component, JsonElement? extension)
    {
        // A bare extension name leaves ext as the default element, on which the readers return
        // their fallbacks: "extension": "Slider" gives a range of 0 to 100, value 0, a percent
        // title and dragging allowed.
        var ext = extension is { ValueKind: JsonValueKind.Object } e ? e : default;
        switch (component)
        {
            case GButton button:
                button.Mode = ext.Enum("mode", ButtonMode.Common);
                if (ext.Str("sound") is { } sound) button.Sound = sound;
                button.SoundVolumeScale = ext.Float("volume", 1);
                button.ChangeStateOnClick = ext.Bool("changeStateOnClick", true);
                button.PartsCreated();
                break;
            case GLabel label:
                label.PartsCreated();
                break;
            case GSlider slider:
                slider.TitleType = ext.Enum("titleType", ProgressTitleType.Percent);
                slider.Reverse = ext.Bool("reverse");
                slider.WholeNumbers = ext.Bool("wholeNumbers");
                slider.ChangeOnClick = ext.Bool("changeOnClick", true);
                slider.CanDrag = ext.Bool("canDrag", true);
                slider.PartsCreated();
                slider.Min = ext.Float("min", 0);
                slider.Max = ext.Float("max", 100);
                slider.Value = ext.Float("value", 0);
                break;
            case GComboBox combo:
                combo.PartsCreated();
                // A short dropdown name is taken from the package that holds the combo box's own
                // definition, not from the one that places it as a child.
                if (ext.Str("dropdown") is { } dropdown) combo.DropdownUrl = Url(component.PackageItem!.Owner, dropdown);
                combo.VisibleItemCount = ext.Int("visibleItemCount", 10);
                ReadComboItems(combo, ext);
                break;
            case GProgressBar bar:
                bar.PartsCreated();
                bar.TitleType = ext.Enum("titleType", ProgressTitleType.Percent);
                bar.Reverse = ext.Bool("reverse");
                bar.Min = ext.Float("min", 0);
                bar.Max = ext.Float("max", 100);
                bar.Value = ext.Float("value", 0);
                break;
        }
    }

    /// <summary>Items as <c>[{ "title", "value", "icon" }]</c> and the chosen index, from an extension or a child.</summary>
    static void ReadComboItems(GComboBox combo, JsonElement d)
    {
        // Without items nothing changes, not even the selected index, so an instance that lists
        // none keeps those of its component's definition. An items member written as null passes
        // this test and empties the three lists.
        if (!d.Has("items")) return;
        // The three lists get the same length, so one index serves them all. An entry { "title":
        // "Low" } gives item "Low", value "Low" and an empty icon.
        combo.Items = [.. d.Array("items").Select(i => i.Str("title") ?? "")];
        combo.Values = [.. d.Array("items").Select(i => i.Str("value") ?? i.Str("title") ?? "")];
        combo.Icons = [.. d.Array("items").Select(i => i.Str("icon") ?? "")];
        // With no selectedIndex the first item is chosen, or -1 when the list is empty.
        combo.SelectedIndex = d.Int("selectedIndex", combo.Items.Count > 0 ? 0 : -1);
    }

    // ---- children ----

    static GObject? CreateChild(JsonElement d, GComponent parent, UIPackage package)
    {
        // A child without a type counts as a nested component.
        var type = d.Str("type") ?? "component";
        GObject? obj = type switch
        {
            "image" => new GImage(),
            "graph" => new GGraph(),
            "text" => new GTextField(),
            "richtext" => new GRichTextField(),
            "input" => new GTextInput(),
            "loader" => new GLoader(),
            "loader3d" => new GLoader3D(),
            "list" => new GList(),
            "group" => new GGroup(),
            "movieclip" => new GMovieClip(),
            "component" => CreateNested(d, package),
            _ => null,
        };
        if (obj == null)
        {
            // CreateNested and CreateComponent have already logged why they gave null, so a nested
            // component gets no second warning here.
            if (type != "component") Log.Warning($"[UI] {package.Name}: unknown child type '{type}' ({d.Str("name")}).");
            return null;
        }
        // An unnamed nested component keeps the package item's name, which CreateComponent gave
        // it.
        obj.Name = d.Str("name") ?? obj.Name;
        switch (obj)
        {
            case GImage image: SetupImage(image, d, package); break;
            case GGraph graph: SetupGraph(graph, d); break;
            // Rich text and input fields also land in this branch, being kinds of GTextField;
            // SetupText tells them apart.
            case GTextField text: SetupText(text, d, package); break;
            case GLoader loader: SetupLoader(loader, d, package); break;
            case GLoader3D loader3D: SetupLoader3D(loader3D, d); break;
            case GList list: SetupList(list, d, package); break;
            case GMovieClip clip: SetupMovieClip(clip, d, package); break;
        }
        // Common settings follow the type's own, so a size given on a nested component replaces
        // the size from its definition.
        SetupCommon(obj, d);
        // The nested component has finished its own Setup by now, so values written on the
        // instance win over those of its definition.
        if (obj is GComponent nested && obj is not GList) ApplyInstanceOverrides(nested, d, parent);
        return obj;
    }

    static GComponent? CreateNested(JsonElement d, UIPackage package)
    {
        var src = d.Str("src");
        if (src == null)
        {
            Log.Warning($"[UI] {package.Name}: component child '{d.Str("name")}' has no src.");
            return null;
        }
        var item = UIPackage.GetItemByURL(Url(package, src));
        if (item is not { Type: PackageItemType.Component })
        {
            Log.Warning($"[UI] {package.Name}: no component '{src}' for child '{d.Str("name")}'.");
            return null;
        }
        return CreateComponent(item);
    }

    /// <summary>A package-relative name as a url ("name" → "ui://package/name"); urls stay as they are.</summary>
    public static string Url(UIPackage package, string nameOrUrl)
        => nameOrUrl.StartsWith("ui://", StringComparison.Ordinal) ? nameOrUrl : $"ui://{package.Name}/{nameOrUrl}";

    static void SetupCommon(GObject obj, JsonElement d)
    {
        if (d.Vec2("xy") is { } xy) obj.SetXY(xy.X, xy.Y);
        // Text fields took their size before their text, so that auto size can follow the text.
        if (obj is not GTextField && d.Vec2("size") is { } size) obj.SetSize(size.X, size.Y);
        // The anchor flag counts only beside a pivot; alone it is ignored.
        if (d.Vec2("pivot") is { } pivot) obj.SetPivot(pivot.X, pivot.Y, d.Bool("anchor"));
        if (d.Vec2("scale") is { } scale) obj.SetScale(scale.X, scale.Y);
        // When absent, rotation, alpha, touchable and grayed keep the object's current value,
        // while visible, draggable and sortingOrder are set to true, false and 0.
        obj.Rotation = d.Float("rotation", obj.Rotation);
        obj.Alpha = d.Float("alpha", obj.Alpha);
        obj.Visible = d.Bool("visible", true);
        obj.Touchable = d.Bool("touchable", obj.Touchable);
        obj.Grayed = d.Bool("grayed", obj.Grayed);
        obj.Draggable = d.Bool("draggable");
        obj.SortingOrder = d.Int("sortingOrder");
        if (d.Str("data") is { } data) obj.Data = data;
        foreach (var name in d.Strings("relations"))
        {
            // An unknown relation is logged and the remaining ones are still added.
            if (Relations.TryParse(name, out var relation)) obj.AddRelation(relation);
            else Log.Warning($"[UI] Unknown relation '{name}' on {obj.Name}.");
        }
    }

    /// <summary>What a component child sets on the component it made: title, icon, selection, value, controller pages.</summary>
    static void ApplyInstanceOverrides(GComponent c, JsonElement d, GComponent parent)
    {
        // Here controllers is an object from controller name to page name, { "state": "down" },
        // unlike the array in a component definition. A controller the nested component does not
        // have is passed over without a log entry.
        foreach (var page in d.Members("controllers"))
            c.GetController(page.Name)?.SetSelectedPage(page.Value.GetString() ?? "");
        switch (c)
        {
            case GButton button:
                // Absent keys leave alone what the definition set, in this case and in the ones
                // below.
                if (d.Str("title") is { } title) button.Title = title;
                if (d.Str("icon") is { } icon) button.Icon = icon;
                if (d.Str("selectedTitle") is { } selectedTitle) button.SelectedTitle = selectedTitle;
                if (d.Str("selectedIcon") is { } selectedIcon) button.SelectedIcon = selectedIcon;
                if (d.Str("mode") != null) button.Mode = d.Enum("mode", button.Mode);
                if (d.Str("sound") is { } sound) button.Sound = sound;
                if (d.Color("titleColor") is { } titleColor) button.TitleColor = titleColor;
                if (d.OptFloat("titleFontSize") is { } titleSize) button.TitleFontSize = titleSize;
                if (d.Str("relatedController") is { } related)
                {
                    // Looked up in the component that holds the button, not in the button itself;
                    // a name it lacks gives null. The parent's controllers exist already, as Setup
                    // adds them before its children.
                    button.RelatedController = parent.GetController(related);
                    button.RelatedPageId = d.Str("relatedPage");
                }
                // Set after the mode and the related controller, so the selection is applied to a
                // button that already has both.
                button.Selected = d.Bool("selected", button.Selected);
                break;
            case GLabel label:
                if (d.Str("title") is { } labelTitle) label.Title = labelTitle;
                if (d.Str("icon") is { } labelIcon) label.Icon = labelIcon;
                if (d.Color("titleColor") is { } labelColor) label.TitleColor = labelColor;
                if (d.OptFloat("titleFontSize") is { } labelSize) label.TitleFontSize = labelSize;
                break;
            case GProgressBar bar:
                // OptFloat tells an absent number from 0. An instance that gives just "value": 20
                // keeps the range of its definition, while "min": 0 really sets the minimum to 0.
                if (d.OptFloat("min") is { } min) bar.Min = min;
                if (d.OptFloat("max") is { } max) bar.Max = max;
                if (d.OptFloat("value") is { } value) bar.Value = value;
                break;
            case GSlider slider:
                if (d.OptFloat("min") is { } sliderMin) slider.Min = sliderMin;
                if (d.OptFloat("max") is { } sliderMax) slider.Max = sliderMax;
                if (d.OptFloat("value") is { } sliderValue) slider.Value = sliderValue;
                break;
            case GComboBox combo:
                ReadComboItems(combo, d);
                // The cast cuts off a fraction, so 7.9 gives 7, where Int would have treated it as
                // absent.
                if (d.OptFloat("visibleItemCount") is { } visible) combo.VisibleItemCount = (int)visible;
                break;
        }
    }

    static void SetupImage(GImage image, JsonElement d, UIPackage package)
    {
        if (d.Str("src") is { } src)
        {
            var item = UIPackage.GetItemByURL(Url(package, src));
            // A missing item, or one of another type, leads to a warning; color, flip and fill are
            // still applied.
            if (item is { Type: PackageItemType.Image }) image.SetPicture(item);
            else Log.Warning($"[UI] {package.Name}: image '{d.Str("name")}' has no picture '{src}'.");
        }
        if (d.Color("color") is { } color) image.Color = color;
        var flip = d.Str("flip");
        // Other flip texts, or none, leave both axes unflipped.
        image.FlipX = flip is "horizontal" or "both";
        image.FlipY = flip is "vertical" or "both";
        ReadFill(d, out var method, out var origin, out var amount, out var clockwise);
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        image.FillClockwise = clockwise;
    }

    /// <summary>
    /// Shared by images and loaders. { "fillMethod": "radial-360", "fillAmount": 0.25 } gives
    /// Radial360 starting at Top, a quarter filled, clockwise. With no keys the result is None,
    /// Left, 1 and clockwise, because the default origin depends on the method read first.
    /// </summary>
    static void ReadFill(JsonElement d, out FillMethod method, out FillOrigin origin, out float amount, out bool clockwise)
    {
        method = d.Enum("fillMethod", FillMethod.None);
        origin = d.Enum("fillOrigin", method == FillMethod.Radial360 ? FillOrigin.Top : FillOrigin.Left);
        amount = d.Float("fillAmount", 1);
        clockwise = d.Bool("fillClockwise", true);
    }

    static void SetupGraph(GGraph graph, JsonElement d)
    {
        // The drawing calls need the size at once, ahead of SetupCommon; a missing size counts as
        // zero by zero.
        var size = d.Vec2("size") ?? Vector2.Zero;
        var fill = d.Color("fill") ?? Rendering.Color.White;
        switch (d.Str("shape") ?? "empty")
        {
            case "rect": graph.DrawRect(size.X, size.Y, d.Float("lineSize"), d.Color("lineColor") ?? Rendering.Color.Black, fill); break;
            case "ellipse": graph.DrawEllipse(size.X, size.Y, fill); break;
            // Unknown shapes end up here as well, without a warning, and get a size but no drawing
            // call.
            default: graph.SetSize(size.X, size.Y); break;
        }
    }

    static void SetupText(GTextField text, JsonElement d, UIPackage package)
    {
        if (d.Str("font") is { } font) text.Font = ResolveFont(package, font);
        text.FontSize = d.Float("fontSize", text.FontSize);
        if (d.Color("color") is { } color) text.Color = color;
        text.Align = d.Enum("align", AlignType.Left);
        text.VerticalAlign = d.Enum("valign", VertAlignType.Top);
        text.LetterSpacing = d.Float("letterSpacing");
        text.LineSpacing = d.Float("lineSpacing");
        text.SingleLine = d.Bool("singleLine", text.SingleLine);
        text.Stroke = d.Float("stroke");
        if (d.Color("strokeColor") is { } strokeColor) text.StrokeColor = strokeColor;
        // Plain text fields alone take the ubb flag; rich text and input fields keep the setting
        // they were created with.
        if (text is not GRichTextField && text is not GTextInput) text.UBBEnabled = d.Bool("ubb");
        text.AutoSize = d.Enum("autoSize", text.AutoSize);
        if (d.Vec2("size") is { } size) text.SetSize(size.X, size.Y);
        if (text is GTextInput input)
        {
            input.PromptText = d.Str("prompt") ?? "";
            if (d.Color("promptColor") is { } promptColor) input.PromptColor = promptColor;
            input.MaxLength = d.Int("maxLength");
            input.Editable = d.Bool("editable", true);
            input.DisplayAsPassword = d.Bool("password");
        }
        // Assigned last, when the font, spacing, auto size mode, size and input settings are in
        // place. A missing text clears the field.
        text.Text = d.Str("text") ?? "";
    }

    /// <summary>A font item of the package (by name or url) gives its font name; anything else is a font name.</summary>
    static string ResolveFont(UIPackage package, string font)
    {
        // The name is tried as an item of this package first, so a Font item takes precedence over
        // a font of the same name.
        var item = UIPackage.GetItemByURL(Url(package, font));
        return item is { Type: PackageItemType.Font } ? item.AssetName : font;
    }

    static void SetupLoader(GLoader loader, JsonElement d, UIPackage package)
    {
        loader.Fill = d.Enum("fill", LoaderFillType.None);
        loader.Align = d.Enum("align", AlignType.Left);
        loader.VerticalAlign = d.Enum("valign", VertAlignType.Top);
        loader.ShrinkOnly = d.Bool("shrinkOnly");
        if (d.Color("color") is { } color) loader.Color = color;
        ReadFill(d, out var method, out var origin, out var amount, out var clockwise);
        loader.FillMethod = method;
        loader.FillOrigin = origin;
        loader.FillAmount = amount;
        loader.FillClockwise = clockwise;
        loader.AutoSize = d.Bool("autoSize");
        // A short name becomes a package url only when this package has such an item; otherwise it
        // is passed on as written, to serve as an art name. The url comes last, after fill,
        // alignment and auto size are set.
        if (d.Str("url") is { } url) loader.Url = url.StartsWith("ui://", StringComparison.Ordinal) || package.GetItem(url) == null ? url : Url(package, url);
    }

    /// <summary>Frames are package pictures (names or urls) or art names.</summary>
    static void SetupMovieClip(GMovieClip clip, JsonElement d, UIPackage package)
    {
        var frames = new List<Rendering.Sprite>();
        foreach (var name in d.Strings("frames"))
        {
            // The package picture is tried first; SpriteLookup is asked only when the package has
            // no image item of that name.
            var sprite = UIPackage.GetItemByURL(Url(package, name)) is { Type: PackageItemType.Image } item ? item.Sprite : UIToolkit.Current.Config.SpriteLookup(name);
            // A missing picture is left out and later frames move up: with names a, b, c and no
            // picture for b, index 1 is c. The frame key below counts in that shortened list.
            if (sprite != null) frames.Add(sprite);
            else Log.Warning($"[UI] {package.Name}: movie clip '{d.Str("name")}' has no picture '{name}'.");
        }
        if (d.Vec2("size") is { } size) clip.SetSize(size.X, size.Y);
        clip.SetFrames(frames);
        clip.Interval = d.Float("interval", clip.Interval);
        clip.RepeatDelay = d.Float("repeatDelay");
        clip.Swing = d.Bool("swing");
        clip.Playing = d.Bool("playing", true);
        clip.Frame = d.Int("frame");
        if (d.Color("color") is { } color) clip.Color = color;
    }

    static void SetupLoader3D(GLoader3D loader, JsonElement d)
    {
        loader.Fill = d.Enum("fill", LoaderFillType.None);
        loader.Align = d.Enum("align", AlignType.Left);
        loader.VerticalAlign = d.Enum("valign", VertAlignType.Top);
        loader.ShrinkOnly = d.Bool("shrinkOnly");
        loader.AutoSize = d.Bool("autoSize");
        loader.Loop = d.Bool("loop");
        loader.Skin = d.Str("skin") ?? "";
        loader.Animation = d.Str("animation") ?? "";
        // Passed on as written, with no package lookup as GLoader has, and only after loop, skin
        // and animation are set.
        if (d.Str("url") is { } url) loader.Url = url;
    }

    static void SetupList(GList list, JsonElement d, UIPackage package)
    {
        if (d.Vec2("size") is { } size) list.SetSize(size.X, size.Y);
        list.Layout = d.Enum("layout", ListLayoutType.SingleColumn);
        list.LineGap = d.Float("lineGap");
        list.ColumnGap = d.Float("columnGap");
        list.ColumnCount = d.Int("columnCount");
        list.SelectionMode = d.Enum("selectionMode", ListSelectionMode.Single);
        list.FoldInvisibleItems = d.Bool("foldInvisibleItems");
        list.EndOnWholeLine = d.Bool("endOnWholeLine");
        list.Align = d.Enum("align", AlignType.Left);
        list.Opaque = d.Bool("opaque", true);
        list.Overflow = d.Enum("overflow", OverflowType.Scroll);
        // The default direction follows the layout set above: a single row scrolls sideways, other
        // layouts up and down.
        if (list.ScrollPane is { } pane)
            pane.ScrollType = d.Enum("scroll", list.Layout == ListLayoutType.SingleRow ? ScrollType.Horizontal : ScrollType.Vertical);
        // Set before the items are added, since an entry without a url passes null to
        // AddItemFromPool.
        if (d.Str("defaultItem") is { } item) list.DefaultItem = Url(package, item);
        foreach (var entry in d.Array("items"))
        {
            var url = entry.Str("url") is { } u ? Url(package, u) : null;
            // An entry that yields no object is skipped without stopping the others.
            if (list.AddItemFromPool(url) is not { } added) continue;
            if (entry.Str("name") is { } name) added.Name = name;
            if (entry.Str("title") is { } title) added.TextValue = title;
            if (entry.Str("icon") is { } icon) added.IconValue = icon;
        }
        // Switched on last, when the layout, the default item and the listed entries are in place.
        if (d.Bool("virtual")) list.SetVirtual();
    }

    // ---- gears ----

    static void AddGears(GObject child, JsonElement d, GComponent parent)
    {
        // If the controller is not found, Controller logs it and the child gets no display gear.
        if (d.Child("display") is { } display && Controller(parent, display, child) is { } shown)
            child.AddGear(new GearDisplay(child, shown, display.Strings("pages")));
        foreach (var gear in d.Array("gears"))
        {
            if (Controller(parent, gear, child) is not { } controller) continue;
            var pages = new Dictionary<string, GearValues>();
            // Maps a page name to its values, as in { "on": { "alpha": 1 }, "off": { "alpha": 0.5
            // } }; if a page name is repeated, the later entry wins.
            foreach (var page in gear.Members("pages")) pages[page.Name] = ReadGearValues(page.Value);
            child.AddGear(new GearProperties(child, controller, pages));
        }
    }

    /// <summary>
    /// Finds the controller a gear names in the component that holds the child. Null tells AddGears
    /// to leave that gear out and carry on with the next.
    /// </summary>
    static Controller? Controller(GComponent parent, JsonElement gear, GObject child)
    {
        var name = gear.Str("controller") ?? "";
        var controller = parent.GetController(name);
        if (controller == null) Log.Warning($"[UI] {parent.Name}/{child.Name}: no controller '{name}' for a gear.");
        return controller;
    }

    /// <summary>
    /// An absent property becomes null, so a page that does not mention alpha differs from one that
    /// sets it to 0.
    /// </summary>
    static GearValues ReadGearValues(JsonElement v) => new(
        v.Vec2("xy"), v.Vec2("size"), v.OptFloat("alpha"), v.OptFloat("rotation"), v.Vec2("scale"),
        v.Color("color"), v.Str("text"), v.Str("icon"));
}

#!/bin/sh
# The notebook, the unlocked front door and the clear screen's numbers, in English and Japanese:
# saves are played headless from the walkthrough (halfway through summer, and just before the
# front door), then each picture is taken in a window on a virtual display (packages xvfb xauth).
#   sh docs/screenshots/notebook.sh        (from the repository's root; frames land in /tmp/season-notebook)
set -e
out=/tmp/season-notebook
run="dotnet run --project src/SeasonHouse.Desktop -c Release --no-build --"
rm -rf "$out" && mkdir -p "$out"
dotnet build src/SeasonHouse.Desktop -c Release >/dev/null
walk=tests/SeasonHouse.Tests/house/walkthrough.script
{ head -246 "$walk"; echo quit; } > "$out/summer.script"
{ sed -n '1,/^## The front door/p' "$walk" | sed '$d'; echo quit; } > "$out/door.script"
$run --headless --script "$out/summer.script" --data-dir "$out/summer"
$run --headless --script "$out/door.script" --data-dir "$out/door"
for language in en ja; do
  cat > "$out/notebook-$language.script" <<END
wait 8
tap ContinueButton
wait 5.5
tap CloseButton
wait 0.5
tap NotebookButton
wait 0.3
screenshot $out/$language-notebook.png
tap NotebookPlace14
wait 0.3
screenshot $out/$language-notebook-clue.png
quit
END
  cat > "$out/door-$language.script" <<END
wait 8
tap ContinueButton
wait 5.5
tap CloseButton
wait 0.5
tap HintButton
tap HintPointer
tap HintButton
tap Slot4
tap AApushButton_Door
wait 0.5
screenshot $out/$language-door-unlocked.png
tap AApushButton_Door
wait 13
screenshot $out/$language-clear.png
quit
END
  for kind in notebook door; do
    save=$([ $kind = notebook ] && echo summer || echo door)
    rm -rf "$out/data-$language" && cp -r "$out/$save" "$out/data-$language"
    xvfb-run -a -s "-screen 0 1280x1400x24" $run --mute --language $language --data-dir "$out/data-$language" --script "$out/$kind-$language.script"
  done
done

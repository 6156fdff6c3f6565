# Sourced by the release builders, from the repository's root: sets id (the application id),
# version (the build's, from Directory.Build.props) and SOURCE_DATE_EPOCH (the newest changelog
# entry's date, which every file of a release carries), and stops when the metainfo's newest
# release or the changelog's newest entry is not that version.
id=$(sed -n 's/.*const string Name = "\(.*\)";/\1/p' src/SeasonHouse.Desktop/machine/AppId.cs)
version=$(dotnet msbuild src/SeasonHouse.Desktop -getProperty:Version)
newest=$(grep -m1 -o '<release version="[^"]*"' "tools/packaging/$id.metainfo.xml" | cut -d'"' -f2)
changed=$(dpkg-parsechangelog -l tools/packaging/debian/changelog -SVersion)
if [ "$newest" != "$version" ] || [ "$changed" != "$version" ]; then
  echo "$(basename "$0"): the build's version is $version, the metainfo's newest release $newest, the changelog's $changed" >&2
  exit 1
fi
export SOURCE_DATE_EPOCH=$(dpkg-parsechangelog -l tools/packaging/debian/changelog -STimestamp)
